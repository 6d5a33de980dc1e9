using System.Globalization;
using Quendle.DesktopBench;

// The desktop's frame cost against a bare window, and its start-up, in a real window (run under
// xvfb-run). Each measurement runs in a process of its own; this process starts them and prints
// the table. "dotnet run -c Release" from this folder.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length > 0 && args[0] == "--measure")
{
    return Measurement.Run(args[1..]);
}

int frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 900;
return Report.Run(frames);
