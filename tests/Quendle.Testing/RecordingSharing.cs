namespace Quendle.Engine;

/// <summary>What one share offered: a link, or an image with its message; the other fields are empty.</summary>
public readonly record struct ShareEntry(string Link, string ImagePath, string Message, string Subject)
{
    /// <summary>A shared link.</summary>
    public static ShareEntry OfLink(string link, string subject) => new(link, "", "", subject);

    /// <summary>A shared image.</summary>
    public static ShareEntry OfImage(string imagePath, string message, string subject) => new("", imagePath, message, subject);
}

/// <summary>Sharing for tests: each share is kept, in order, and no panel opens.</summary>
public sealed class RecordingSharing : ISharing
{
    private readonly List<ShareEntry> _shared = [];

    /// <summary>The shares asked for so far, oldest first.</summary>
    public IReadOnlyList<ShareEntry> Shared => _shared;

    /// <inheritdoc/>
    public void ShareImage(string imagePath, string message, string subject) => _shared.Add(ShareEntry.OfImage(imagePath, message, subject));

    /// <inheritdoc/>
    public void ShareLink(string link, string subject) => _shared.Add(ShareEntry.OfLink(link, subject));
}
