using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>
/// The GPU copy of a sprite, kept in the sprite's backend slot. Its pixels are uploaded with
/// premultiplied alpha, so bilinear filtering and the smaller mipmap levels never darken the
/// soft edges of a picture, and they are drawn with the matching blend.
/// </summary>
internal sealed unsafe class SpriteTexture
{
    private SpriteTexture(Texture2D texture) => Texture = texture;

    /// <summary>The texture.</summary>
    public Texture2D Texture { get; }

    /// <summary>The sprite's texture, made on first use; every texture made is listed so it can be released at exit.</summary>
    public static Texture2D Of(Sprite sprite, List<SpriteTexture> made)
    {
        if (sprite.BackendHandle is SpriteTexture existing)
        {
            return existing.Texture;
        }

        byte[] pixels = Premultiplied(sprite.Pixels);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        var entry = new SpriteTexture(texture);
        sprite.BackendHandle = entry;
        made.Add(entry);
        return texture;
    }

    /// <summary>Releases the texture.</summary>
    public void Release() => Raylib.UnloadTexture(Texture);

    /// <summary>A copy of straight RGBA pixels with each colour multiplied by its alpha.</summary>
    internal static byte[] Premultiplied(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)(((straight[i] * a) + 127) / 255);
            result[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            result[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            result[i + 3] = (byte)a;
        }

        return result;
    }
}
