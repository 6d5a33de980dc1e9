using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// Screenshots of the window as drawn. Requests made during a frame are held until the frame has
/// been drawn; that frame is then drawn once more into a picture of the window's size, which is
/// written as a PNG file, and each request is answered with the file's full path, or with null when
/// the file could not be written.
/// </summary>
internal sealed class DesktopScreenshots : IScreenshots
{
    private readonly string _folder;
    private readonly ILog _log;
    private List<Request> _pending = new(4);
    private List<Request> _answering = new(4);

    /// <summary>Makes the service; game requests are written into the data folder.</summary>
    public DesktopScreenshots(string dataFolder, ILog log)
    {
        _folder = dataFolder;
        _log = log;
    }

    /// <summary>Whether a request waits for the frame being made.</summary>
    public bool HasRequests => _pending.Count > 0;

    /// <inheritdoc/>
    public void Capture(string fileName, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        string? path = PathFor(fileName);
        if (path is null)
        {
            _log.Warning($"A screenshot cannot be called \"{fileName}\": the name must be a plain file name.");
        }

        _pending.Add(new Request(path, done));
    }

    /// <summary>Asks for a screenshot of the frame being made at a path of the caller's choosing (the command line, F12).</summary>
    public void CaptureTo(string path, Action<string?> done) => _pending.Add(new Request(Path.GetFullPath(path), done));

    /// <summary>
    /// The file a game request writes: the name with ".png" added, inside the data folder; null for a
    /// name that is empty or would reach outside the folder.
    /// </summary>
    public string? PathFor(string? fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return null;
        }

        return Path.Combine(_folder, fileName + ".png");
    }

    /// <summary>Writes the picture of the frame for every waiting request and answers each; drawing thread only.</summary>
    public void Answer(RenderTexture2D picture)
    {
        // Answers may ask for the next frame's screenshot; those wait in the other list.
        (_pending, _answering) = (_answering, _pending);
        foreach (Request request in _answering)
        {
            request.Done(Write(picture, request.Path));
        }

        _answering.Clear();
    }

    private string? Write(RenderTexture2D picture, string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            CanvasShot.Save(picture, path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log.Warning($"The screenshot could not be saved at {path}: {e.Message}");
            return null;
        }
    }

    private readonly record struct Request(string? Path, Action<string?> Done);
}
