namespace Quendle.Engine;

/// <summary>The drawing list: every renderer's commands, sorted by layer, built once a frame.</summary>
public sealed partial class World
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private long[] _drawKeys = new long[256];
    private Renderer?[] _drawnBy = new Renderer?[256];
    private int _commandCount;

    private void BuildDrawList()
    {
        _commandCount = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].LastDrawIndex = -1;
        }

        if (MainCamera is null)
        {
            return;
        }

        foreach (GameObject root in _roots)
        {
            Collect(root, 1f);
        }

        foreach (GameObject root in _keptRoots)
        {
            Collect(root, 1f);
        }

        Array.Sort(_drawKeys, _commands, 0, _commandCount);
        for (int i = 0; i < _commandCount; i++)
        {
            int emitted = (int)(_drawKeys[i] & 0xFFFFFFFF);
            _drawnBy[emitted]!.LastDrawIndex = i;
        }
    }

    private void Collect(GameObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < o.Components.Count; i++)
        {
            Component c = o.Components[i];
            if (c is CanvasGroup g && g.Enabled)
            {
                alpha *= g.Alpha;
            }
        }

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
                    if (r.EmitPart(MainCamera!, alpha, part, ref cmd))
                    {
                        _drawKeys[_commandCount] = ((long)(r.Layer + 32768) << 32) | (uint)_commandCount;
                        _drawnBy[_commandCount] = r;
                        _commandCount++;
                    }
                }
            }
        }

        for (int i = 0; i < o.Children.Count; i++)
        {
            Collect(o.Children[i], alpha);
        }
    }
}
