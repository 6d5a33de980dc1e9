namespace Quendle.Engine;

/// <summary>The share panel: a message or link, or an image, that the player can copy or open.</summary>
public interface ISharing
{
    /// <summary>Offers an image file with a message and a subject.</summary>
    void ShareImage(string imagePath, string message, string subject);

    /// <summary>Offers a link with a subject.</summary>
    void ShareLink(string link, string subject);
}
