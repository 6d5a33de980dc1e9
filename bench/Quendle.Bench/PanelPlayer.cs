using Quendle.Engine;
using Quendle.Game;

/// <summary>Opens a scene's modal panel through its controls, as a player would, and then leaves it open.</summary>
internal static class PanelPlayer
{
    /// <summary>Taps the named control once the scene has started.</summary>
    public static Func<HeadlessHost, Action<int>> Tap(string control) => host =>
    {
        host.Step(3);
        host.Tap(control);
        return _ => { };
    };

    /// <summary>A moment of play, then the pause button.</summary>
    public static Action<int> Pause(HeadlessHost host)
    {
        host.Wait(1f);
        host.Tap("Btn_Pause");
        return _ => { };
    }

    /// <summary>The rating panel slides down at a score of 15; four stars are chosen on it.</summary>
    public static Action<int> RatingDown(HeadlessHost host)
    {
        host.Wait(2f);
        host.Tap("Star_4");
        return _ => { };
    }

    /// <summary>A name typed and saved on the new record, then the photo button: an alert says where the screenshot went.</summary>
    public static Action<int> Alert(HeadlessHost host)
    {
        SaveName(host);
        host.Tap("Btn_Photo");
        return _ => { };
    }

    /// <summary>A name typed and saved on the new record, a screenshot saved with the photo button and its alert closed, then the share button.</summary>
    public static Action<int> Share(HeadlessHost host)
    {
        SaveName(host);
        host.Tap("Btn_Photo");
        host.Tap("Alert OK");
        host.Tap("Share_Result");
        return _ => { };
    }

    private static void SaveName(HeadlessHost host)
    {
        host.Step(3);
        ((RecordingKeyboard)host.World.Services.Keyboard).Type("Sam");
        host.Step(2);
        host.Tap("Save_Name");
    }

    /// <summary>Once a video is ready, the watch-video button: the advertisement covers the game over.</summary>
    public static Action<int> Advertisement(HeadlessHost host)
    {
        host.StepUntil(() => host.World.Services.Advertising.IsReady(AdPlacements.Rewarded));
        host.Step();
        host.Tap("Btn_Watch_Video");
        return _ => { };
    }
}
