using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Bobs the tap hint up and down so it catches the eye.</summary>
public sealed class HintBob : Component, IStarted, IFrameUpdate
{
    private Vector3 _rest;
    private float _time;

    /// <inheritdoc/>
    public void OnStart() => _rest = GameObject.LocalPosition;

    /// <inheritdoc/>
    public void OnFrame()
    {
        _time += Time.DeltaTime;
        GameObject.LocalPosition = _rest + new Vector3(0f, 0.8f * MathF.Sin(_time * 6f), 0f);
    }
}
