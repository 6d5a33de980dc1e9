using System.Numerics;
using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>The geometry of the shapes the painter draws without a texture of their own: a fan of a radial fill, a box's outline, a part of a circle.</summary>
internal static class CanvasShapes
{
    /// <summary>The colour premultiplied by its alpha, as sprites and shapes are blended.</summary>
    public static Color Premultiplied(Rgba c) =>
        new((byte)(((c.R * c.A) + 127) / 255), (byte)(((c.G * c.A) + 127) / 255), (byte)(((c.B * c.A) + 127) / 255), c.A);

    /// <summary>Draws the part of the command's rectangle that a radial fill shows, from the rectangle uv (in texture coordinates) of the texture given, as a fan of triangles.</summary>
    public static void Radial(in DrawCommand c, uint textureId, Rectangle uv, float fill, Color tint, Vector2[] fan)
    {
        int n = RadialFill.Outline(fill, fan);
        if (n < 3)
        {
            return;
        }

        float radians = c.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        Vector2 half = c.Size / 2f;
        Rlgl.CheckRenderBatchLimit((n - 2) * 3);
        // Beginning triangles after quads starts a draw of the default texture, so the texture comes after.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i < n - 1; i++)
        {
            // The fan runs clockwise on screen; each triangle is given the other way round to face the viewer.
            Vertex(fan[0], c.Center, half, cos, sin, uv);
            Vertex(fan[i + 1], c.Center, half, cos, sin, uv);
            Vertex(fan[i], c.Center, half, cos, sin, uv);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the part of a circle that a radial fill shows, starting at the top and running clockwise.</summary>
    public static void CircleSector(in DrawCommand c, float fill, Color tint)
    {
        float rx = c.Size.X / 2f;
        float ry = c.Size.Y / 2f;

        // Raylib's angles grow clockwise from the right; the fill starts at the top.
        float start = c.Rotation - 90f;
        Raylib.DrawCircleSector(c.Center, (rx + ry) / 2f, start, start + (360f * fill), 0, tint);
    }

    /// <summary>Draws the outline of a box turned about its centre: four thin bars, a tenth of its height thick.</summary>
    public static void BoxOutline(in DrawCommand c, Color tint)
    {
        float t = Math.Max(1f, c.Size.Y / 10f);
        Vector2 half = c.Size / 2f;
        float radians = c.Rotation * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(radians);
        Bar(c.Center, new Vector2(0f, -half.Y + (t / 2f)), new Vector2(c.Size.X, t), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(0f, half.Y - (t / 2f)), new Vector2(c.Size.X, t), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(-half.X + (t / 2f), 0f), new Vector2(t, c.Size.Y - (2f * t)), cos, sin, c.Rotation, tint);
        Bar(c.Center, new Vector2(half.X - (t / 2f), 0f), new Vector2(t, c.Size.Y - (2f * t)), cos, sin, c.Rotation, tint);
    }

    private static void Bar(Vector2 center, Vector2 offset, Vector2 size, float cos, float sin, float rotation, Color tint)
    {
        var at = new Vector2(center.X + (offset.X * cos) - (offset.Y * sin), center.Y + (offset.X * sin) + (offset.Y * cos));
        Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, size.X, size.Y), size / 2f, rotation, tint);
    }

    private static void Vertex(Vector2 square, Vector2 center, Vector2 half, float cos, float sin, Rectangle uv)
    {
        Rlgl.TexCoord2f(uv.X + (uv.Width * (square.X + 1f) / 2f), uv.Y + (uv.Height * (square.Y + 1f) / 2f));
        float x = square.X * half.X;
        float y = square.Y * half.Y;
        Rlgl.Vertex2f(center.X + (x * cos) - (y * sin), center.Y + (x * sin) + (y * cos));
    }
}
