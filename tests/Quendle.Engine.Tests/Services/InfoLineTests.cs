/*
 * Checks how ILog.Info treats an interpolated message: its values are formatted with the invariant
 * culture, and not at all when the log drops the line.
 */
using System.Globalization;

namespace Quendle.Engine.Tests;

public class InfoLineTests
{
    /// <summary>
    /// Counts calls of ToString, which shows whether a value in a message was really formatted.
    /// </summary>
    private sealed class Counted
    {
        public int Times { get; private set; }

        public override string ToString()
        {
            Times++;
            return "counted";
        }
    }

    [Fact]
    public void A_line_with_values_is_built_with_the_invariant_culture_for_a_log_that_keeps_it()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes a decimal comma, as many do.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            var recording = new RecordingLog();
            // Typed as ILog so that the call binds to the Info of the interface.
            ILog log = recording;
            log.Info($"Load :{0.25f}, tries {3}, {"P4"}");
            Assert.Equal("Load :0.25, tries 3, P4", Assert.Single(recording.Lines).Message);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse, so it is put back
            // even after a failed assertion.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_log_that_drops_its_lines_is_handed_none_to_build()
    {
        var value = new Counted();
        ILog silent = new SilentLog();
        silent.Info($"The value is {value}");
        Assert.Equal(0, value.Times);

        ILog kept = new RecordingLog();
        kept.Info($"The value is {value}");
        Assert.Equal(1, value.Times);
    }
}
