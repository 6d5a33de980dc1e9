using Quendle.Game;

namespace Quendle.Art;

/// <summary>Bakes every sprite of the catalogue into texture pages and a manifest, and every sound effect into a WAVE file: <c>Quendle.Art --out FOLDER</c>.</summary>
public static class Program
{
    public static int Main(string[] args) => Bake.Run(args, ArtCatalog.All, ArtSprites.Of, Console.Out, Console.Error);
}
