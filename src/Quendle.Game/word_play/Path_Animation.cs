using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The dotted path of the result screens: dots take a colour one after another, one every
/// 0.05 s, red after a wrong answer and a fresh random colour for each dot after a right one,
/// where the first filling of the row also sets off a sparkle on every next dot. When the row is
/// full it turns white and is coloured again, without sparkles.
/// </summary>
public sealed class Path_Animation : Component, IStarted, IFrameUpdate
{
    /// <summary>Dots 0 to 47 are coloured; the list should hold at least this many.</summary>
    public const int ColouredDots = 48;

    /// <summary>Seconds between two steps of the row, and before a replay.</summary>
    public const float Step = 0.05f;

    /// <summary>A dot after a wrong answer.</summary>
    public static readonly Rgba Red = new(255, 0, 0);

    /// <summary>The colour the whole row turns before it is coloured again.</summary>
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>The dots in colouring order, each with an interface image; a replay whitens every entry.</summary>
    public GameObject?[] Path_Points = new GameObject?[55];

    /// <summary>The sparkle effects; entries 0, 1 and 2 are used.</summary>
    public SparklePool?[] Sparkle_Explosions = new SparklePool?[4];

    /// <summary>The index of the next dot to colour.</summary>
    public int i;

    /// <summary>A replay of the row has been asked for.</summary>
    public bool CanReplay;

    /// <summary>Sparkles may be set off; false for good once the row has been filled.</summary>
    public bool CanExplode = true;

    /// <summary>The colour the next dot takes.</summary>
    public Rgba tempColor = new(0, 0, 0, 0);

    private string CurrentScene = "";
    private UiImage?[] _dots = [];
    private Action _colour = null!;
    private Action _replay = null!;
    private bool _replayWaiting;

    /// <inheritdoc/>
    public void OnStart()
    {
        CurrentScene = World.Scenes.ActiveSceneName;
        _dots = PathDots.ImagesOf(Path_Points);
        _colour = Animate_Colors;
        _replay = WaitForAMoment;
        ChooseColour();
        After(Step, _colour);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        // One replay for each filling of the row, however many frames it stands at its last dot.
        if (i == ColouredDots - 1)
        {
            CanExplode = false;
            if (!_replayWaiting)
            {
                _replayWaiting = true;
                After(Step, _replay);
            }
        }

        ResetAnimation();
    }

    /// <summary>Whitens the row and starts it again from the first dot when a replay was asked for.</summary>
    public void ResetAnimation()
    {
        if (!CanReplay)
        {
            return;
        }

        i = 0;
        CanReplay = false;
        PathDots.Paint(_dots, White);
    }

    // One step of the row; the colour of the next step is chosen at once, then it waits 0.05 s.
    private void Animate_Colors()
    {
        if (i <= ColouredDots - 1)
        {
            PathDots.Paint(_dots, i, tempColor);
            i++;
            if (i <= ColouredDots - 1 && CanExplode && CurrentScene == SceneNames.Good_Answer)
            {
                int k = Services.Random.Range(0, 3);
                if (i < Path_Points.Length && Path_Points[i] is { } dot && k < Sparkle_Explosions.Length && Sparkle_Explosions[k] is { } sparkle)
                {
                    sparkle.Place(dot.Position);
                }
            }
        }

        ChooseColour();
        After(Step, _colour);
    }

    private void ChooseColour()
    {
        if (CurrentScene is SceneNames.GameOver or SceneNames.Bad_Answer)
        {
            tempColor = Red;
        }
        else if (CurrentScene == SceneNames.Good_Answer)
        {
            float r = Services.Random.Value;
            float g = Services.Random.Value;
            float b = Services.Random.Value;
            tempColor = Rgba.FromFloats(r, g, b, 1f);
        }
    }

    private void WaitForAMoment()
    {
        _replayWaiting = false;
        CanReplay = true;
    }
}
