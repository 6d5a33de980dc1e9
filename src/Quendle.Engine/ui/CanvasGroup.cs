namespace Quendle.Engine;

/// <summary>Fades and blocks a subtree of the interface.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into everything below, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the pointer can hit anything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether buttons below react.</summary>
    public bool Interactable { get; set; } = true;
}
