using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The knock of a wall or a spring head: only a letter's hit sounds.</summary>
public static class HitSound
{
    /// <summary>Plays the source and logs it when the other side of the hit is a letter.</summary>
    public static void OnHit(AudioSource source, Contact other, ILog log)
    {
        if (other.Tag != WordPlayTags.Letter)
        {
            return;
        }

        source.Play();
        log.Info("Sound must be played");
    }
}
