namespace Quendle.Engine;

/// <summary>
/// The drawing list: every renderer's commands, built once a frame and sorted by plane (canvases
/// behind the scene, the scene, canvases above it, modal panels), then layer, then hierarchy order.
/// </summary>
public sealed partial class World
{
    // Renderers fill _emitted in hierarchy order; _commands holds them in drawing order.
    private DrawCommand[] _emitted = new DrawCommand[256];
    private DrawCommand[] _commands = new DrawCommand[256];
    private long[] _drawKeys = new long[256];
    private Renderer?[] _drawnBy = new Renderer?[256];
    private int _commandCount;

    // The keys of the last frame that had to be sorted, as emitted and in order: a frame that
    // emits the very same keys (nothing appeared, went or changed layer) takes that order again.
    private long[] _lastKeys = new long[256];
    private long[] _lastOrder = new long[256];
    private int _lastCount = -1;

    // The scene camera's view, taken once per frame; without a camera the scene itself draws nothing.
    private View _sceneView;

    private void BuildDrawList()
    {
        _commandCount = 0;
        _sceneView = MainCamera is null ? default : MainCamera.View;
        List<Renderer> renderers = _renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].LastDrawIndex = -1;
        }

        for (int i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i], 1f, 1f, in _sceneView, 0);
        }

        for (int i = 0; i < _keptRoots.Count; i++)
        {
            Collect(_keptRoots[i], 1f, 1f, in _sceneView, 0);
        }

        Order();
    }

    // Puts the emitted commands in drawing order. Each key ends with its command's emission
    // index, so sorting the keys alone gives the order; a frame whose commands came out in order
    // (planes and layers rising along the hierarchy) keeps them as they are, and one that emitted
    // the same keys as the last sorted frame takes that frame's order.
    private void Order()
    {
        int n = _commandCount;
        long[] keys = _drawKeys;
        bool inOrder = true;
        for (int i = 1; i < n; i++)
        {
            if (keys[i] < keys[i - 1])
            {
                inOrder = false;
                break;
            }
        }

        if (inOrder)
        {
            (_commands, _emitted) = (_emitted, _commands);
            for (int i = 0; i < n; i++)
            {
                _drawnBy[i]!.LastDrawIndex = i;
            }

            return;
        }

        ReadOnlySpan<long> emittedKeys = keys.AsSpan(0, n);
        if (n != _lastCount || !emittedKeys.SequenceEqual(_lastKeys.AsSpan(0, n)))
        {
            if (_lastKeys.Length < n)
            {
                _lastKeys = new long[keys.Length];
                _lastOrder = new long[keys.Length];
            }

            emittedKeys.CopyTo(_lastKeys);
            emittedKeys.CopyTo(_lastOrder);
            Array.Sort(_lastOrder, 0, n);
            _lastCount = n;
        }

        long[] order = _lastOrder;
        DrawCommand[] emitted = _emitted;
        DrawCommand[] commands = _commands;
        for (int i = 0; i < n; i++)
        {
            int index = (int)(order[i] & 0xFFFFFFFF);
            commands[i] = emitted[index];
            _drawnBy[index]!.LastDrawIndex = i;
        }
    }

    private void Collect(GameObject o, float alpha, float shade, in View view, int plane)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        View here = view;
        if (o.ShapesDrawing)
        {
            List<Component> components = o.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c is CanvasGroup g && g.Enabled)
                {
                    alpha *= g.Alpha;
                }
                else if (c is UiButton { Enabled: true, Interactable: false })
                {
                    // A button that does not react is drawn darker, with its label, so it does not look
                    // pressable; it stays opaque, so nothing behind it shows through.
                    shade *= UiButton.DisabledShade;
                }
                else if (c is UiCanvas canvas && canvas.Enabled)
                {
                    here = View.Screen;
                    plane = canvas.Plane;
                }
            }
        }

        if (o.Renderers is { } renderers && here.PixelsPerUnit > 0f)
        {
            Emit(renderers, alpha, shade, in here, plane);
        }

        List<GameObject> children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], alpha, shade, in here, plane);
        }
    }

    private void Emit(List<Renderer> renderers, float alpha, float shade, in View view, int plane)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.Enabled)
            {
                continue;
            }

            int parts = r.PartCount;
            for (int part = 0; part < parts; part++)
            {
                if (_commandCount == _emitted.Length)
                {
                    Array.Resize(ref _emitted, _emitted.Length * 2);
                    Array.Resize(ref _commands, _commands.Length * 2);
                    Array.Resize(ref _drawKeys, _drawKeys.Length * 2);
                    Array.Resize(ref _drawnBy, _drawnBy.Length * 2);
                }

                ref DrawCommand cmd = ref _emitted[_commandCount];
                if (r.EmitPart(view, alpha, part, ref cmd))
                {
                    cmd.Color = shade < 1f && r is UiText { OffColor.A: > 0 } text && !text.IsShadowPart(part)
                        ? text.OffColor.WithAlphaScaled(alpha)
                        : cmd.Color.Shaded(shade);
                    // Plane (15 bits) and layer (16 bits) fill the high half, the emission order the low one.
                    long order = ((long)Math.Clamp(plane + 16384, 0, 32767) << 16) | (uint)Math.Clamp(r.Layer + 32768, 0, 65535);
                    _drawKeys[_commandCount] = (order << 32) | (uint)_commandCount;
                    _drawnBy[_commandCount] = r;
                    _commandCount++;
                }
            }
        }
    }
}
