using System.Text;
using Tarnvale.Service.Storage;

namespace Tarnvale.Service;

/// <summary>`report`: what the service of a data folder was asked and what it tracked, as plain-text tables.</summary>
public static class ServiceReport
{
    /// <summary>Writes the report; 1 (and the reason on <paramref name="error"/>) when the folder holds no service data.</summary>
    public static int Write(string dataDir, TextWriter output, TextWriter error)
    {
        var database = ServiceDatabase.OpenForReading(dataDir);
        if (database == null)
        {
            error.WriteLine($"no service data in {dataDir}");
            return 1;
        }
        output.Write(Build(database));
        return 0;
    }

    public static string Build(ServiceDatabase database)
    {
        var report = new StringBuilder();
        Table(report, "Requests", ["#", "time (UTC)", "kind", "status", "fault", "path"],
            database.Rows("SELECT id, at, kind, status, fault, path || query FROM requests ORDER BY id"));
        Table(report, "Tracked", ["#", "time (UTC)", "event", "detail", "game", "uuid", "promoted game", "rid"],
            database.Rows("SELECT id, at, event, detail, game_id, uuid, promoted_game_id, rid FROM tracking ORDER BY id"));
        Table(report, "UUIDs issued", ["uuid", "game", "platform", "region", "advertising id", "time (UTC)"],
            database.Rows("SELECT uuid, game_id, platform, region, advertising_id, issued_at FROM devices ORDER BY issued_at"));
        return report.ToString();
    }

    static void Table(StringBuilder report, string title, string[] header, List<string[]> rows)
    {
        report.Append(title).Append(" (").Append(rows.Count).Append(")\n");
        var widths = header.Select(h => h.Length).ToArray();
        foreach (var row in rows)
            for (int i = 0; i < row.Length; i++) widths[i] = Math.Max(widths[i], Printable(row[i]).Length);
        void Line(string[] cells)
        {
            report.Append("  ");
            for (int i = 0; i < cells.Length; i++)
            {
                string cell = Printable(cells[i]);
                report.Append(i == cells.Length - 1 ? cell : cell.PadRight(widths[i] + 2));
            }
            report.Append('\n');
        }
        Line(header);
        foreach (var row in rows) Line(row);
        report.Append('\n');
    }

    /// <summary>Recorded paths and texts come from the network: control characters are shown, not sent to the terminal.</summary>
    static string Printable(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c)) return string.Concat(text.Select(ch => char.IsControl(ch) ? $"\\x{(int)ch:x2}" : ch.ToString()));
        return text;
    }
}
