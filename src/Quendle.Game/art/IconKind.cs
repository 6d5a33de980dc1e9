namespace Quendle.Game;

/// <summary>The glyphs drawn on round buttons.</summary>
public enum IconKind
{
    /// <summary>A circular arrow: start the attempt again.</summary>
    Restart,

    /// <summary>An arrow pointing up: release the letter.</summary>
    Shoot,

    /// <summary>A tick: check the answer.</summary>
    Check,

    /// <summary>A little house: back to the home screen.</summary>
    Home,

    /// <summary>Two bars: pause.</summary>
    Pause,

    /// <summary>A triangle pointing right: play or resume.</summary>
    Play,

    /// <summary>An arrow pointing left: go back.</summary>
    Back,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A letter i: about the game.</summary>
    Info,

    /// <summary>A door with an arrow leaving it: quit.</summary>
    Exit,

    /// <summary>A cup: the record table.</summary>
    Trophy,

    /// <summary>Three linked dots: share.</summary>
    Share,

    /// <summary>A person: sign in.</summary>
    Login,

    /// <summary>A heart: rate the game.</summary>
    Rate,

    /// <summary>A list of rows: the score board.</summary>
    Board,

    /// <summary>An arrow pointing right: step on, the mate of <see cref="Back"/>.</summary>
    Forward,

    /// <summary>A camera: keep a photo of the screen.</summary>
    Camera,

    /// <summary>A medal on its ribbon: the awards, set apart from the best player's cup.</summary>
    Medal,

    /// <summary>Four picture tiles in a square: the themes and their pictures.</summary>
    Themes,

    /// <summary>A screen with a play triangle in it: watch a video.</summary>
    Video,
}
