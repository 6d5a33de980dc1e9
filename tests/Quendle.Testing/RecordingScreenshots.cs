namespace Quendle.Engine;

/// <summary>
/// Screenshots for tests: keeps the file names asked for and answers with a made-up path in its
/// folder, or with null while <see cref="Fails"/> is set. Answers come at once, or, while
/// <see cref="HoldAnswers"/> is set, when the test calls <see cref="AnswerHeld"/>, as the real
/// service answers after the frame is drawn.
/// </summary>
public sealed class RecordingScreenshots : IScreenshots
{
    private readonly List<string> _requested = [];
    private readonly List<(string Name, Action<string?> Done)> _held = [];

    /// <summary>The folder the made-up paths are in.</summary>
    public string Folder { get; set; } = "/screenshots";

    /// <summary>Whether every request is answered with null.</summary>
    public bool Fails { get; set; }

    /// <summary>Whether answers wait for <see cref="AnswerHeld"/>.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>The file names asked for, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>How many requests wait for their answer.</summary>
    public int HeldCount => _held.Count;

    /// <inheritdoc/>
    public void Capture(string fileName, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _requested.Add(fileName);
        if (HoldAnswers)
        {
            _held.Add((fileName, done));
            return;
        }

        done(PathOf(fileName));
    }

    /// <summary>Answers every held request, in order.</summary>
    public void AnswerHeld()
    {
        (string Name, Action<string?> Done)[] held = [.. _held];
        _held.Clear();
        foreach ((string name, Action<string?> done) in held)
        {
            done(PathOf(name));
        }
    }

    private string? PathOf(string fileName) => Fails ? null : Folder.TrimEnd('/') + "/" + fileName + ".png";
}
