/*
 * Turns the console's current message list into a text file, each entry being a kind prefix, the
 * condition and the stack trace, followed by a blank line. ExportLogs builds the whole text in
 * memory before one write, and does nothing unless m_CanExportLogs is set.
 */
using System.Globalization;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

public partial class DebugRuntimeConsole
{
    /// <summary>Writes the shown list to "output_logs/Y-M-D h-m-s.txt" in the data folder.</summary>
    public void ExportLogs()
    {
        if (!m_CanExportLogs) return;
        var sb = new StringBuilder();
        foreach (var m in m_Messages)
            sb.Append(Prefix(m.Type)).Append(m.Condition).Append('\n').Append(m.StackTrace).Append('\n').Append('\n');
        AtomicFile.WriteAllText(Path.Combine("output_logs", ExportFileName(Clock.Now)), sb.ToString());
    }

    /// <summary>
    /// Parts are not zero-padded, and dashes stand where colons would be illegal in Windows file
    /// names: 09:07:03 ends the name with "9-7-3.txt".
    /// </summary>
    public static string ExportFileName(DateTime local) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2} {3}-{4}-{5}.txt",
            local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second);

    private static string Prefix(LogKind kind) => kind switch
    {
        LogKind.Error => "[ERROR] ",
        LogKind.Assert => "[ASSERT] ",
        LogKind.Warning => "[WARNING] ",
        LogKind.Log => "[LOG] ",
        LogKind.Exception => "[EXCEPTION] ",
        _ => "[UNKNOWN TYPE] ",
    };
}
