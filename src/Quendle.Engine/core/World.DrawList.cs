namespace Quendle.Engine;

/// <summary>
/// The drawing list: every renderer's commands, built once a frame and sorted by plane (canvases
/// behind the scene, the scene, canvases above it, modal panels), then layer, then hierarchy order.
/// </summary>
public sealed partial class World
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private long[] _drawKeys = new long[256];
    private Renderer?[] _drawnBy = new Renderer?[256];
    private int _commandCount;

    // The scene camera's view, taken once per frame; without a camera the scene itself draws nothing.
    private View _sceneView;

    private void BuildDrawList()
    {
        _commandCount = 0;
        _sceneView = MainCamera is null ? default : MainCamera.View;
        for (int i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].LastDrawIndex = -1;
        }

        foreach (GameObject root in _roots)
        {
            Collect(root, 1f, in _sceneView, 0);
        }

        foreach (GameObject root in _keptRoots)
        {
            Collect(root, 1f, in _sceneView, 0);
        }

        Array.Sort(_drawKeys, _commands, 0, _commandCount);
        for (int i = 0; i < _commandCount; i++)
        {
            int emitted = (int)(_drawKeys[i] & 0xFFFFFFFF);
            _drawnBy[emitted]!.LastDrawIndex = i;
        }
    }

    private void Collect(GameObject o, float alpha, in View view, int plane)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        View here = view;
        for (int i = 0; i < o.Components.Count; i++)
        {
            Component c = o.Components[i];
            if (c is CanvasGroup g && g.Enabled)
            {
                alpha *= g.Alpha;
            }
            else if (c is UiButton { Enabled: true, Interactable: false })
            {
                // A button that does not react is drawn faded, with its label, so it does not look pressable.
                alpha *= UiButton.DisabledAlpha;
            }
            else if (c is UiCanvas canvas && canvas.Enabled)
            {
                here = View.Screen;
                plane = canvas.Plane;
            }
        }

        if (here.PixelsPerUnit > 0f)
        {
            Emit(o, alpha, in here, plane);
        }

        for (int i = 0; i < o.Children.Count; i++)
        {
            Collect(o.Children[i], alpha, in here, plane);
        }
    }

    private void Emit(GameObject o, float alpha, in View view, int plane)
    {
        for (int i = 0; i < o.Components.Count; i++)
        {
            if (o.Components[i] is Renderer r && r.Enabled)
            {
                int parts = r.PartCount;
                for (int part = 0; part < parts; part++)
                {
                    if (_commandCount == _commands.Length)
                    {
                        Array.Resize(ref _commands, _commands.Length * 2);
                        Array.Resize(ref _drawKeys, _drawKeys.Length * 2);
                        Array.Resize(ref _drawnBy, _drawnBy.Length * 2);
                    }

                    ref DrawCommand cmd = ref _commands[_commandCount];
                    if (r.EmitPart(view, alpha, part, ref cmd))
                    {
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
}
