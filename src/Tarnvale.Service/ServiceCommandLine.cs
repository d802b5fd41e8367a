/*
 * Turns the argument list into a checked set of options for Program, or into one problem text.
 * Parse walks the list in pairs of option and value, with report as the one lone word, and stops
 * at the first mistake, so a caller gets complete options or none. ResolvedDataDir is worked out
 * on each read, from the given folder or else from the user's environment.
 */
using System.Globalization;
using Tarnvale.Service.Faults;

namespace Tarnvale.Service;

/// <summary>The standalone service's command line: run (the default) or `report`, each with its options.</summary>
public sealed record ServiceCommandLine(bool Report, string? DataDir, int Port, IReadOnlyList<Fault> Faults, bool UnpinnedCertificate)
{
    /// <summary>
    /// This text is written by hand, so a change to the options in Parse or to the fault syntax has
    /// to be repeated here.
    /// </summary>
    public const string Usage =
        "usage: Tarnvale.Service [--data-dir DIR] [--port N] [--fault SPEC]... [--certificate unpinned]\n" +
        "       Tarnvale.Service report [--data-dir DIR]\n" +
        "  SPEC: MATCH[,delay=MS][,status=CODE][,body=KIND][,redirect=loop|http|once][,drop]\n" +
        "  MATCH: install, access, referrer, privacyPolicy, picture, ad, click, expose, tracking, any, or a path pattern (/v3/l/*/a)\n" +
        "  KIND: badjson, truncated, empty, huge, wrongtypes, hostileids, notpicture, bigpicture,\n" +
        "        nopromotion, unknowntype, refused, emptytext, hugetext";

    /// <summary>The options, or null and the problem.</summary>
    public static ServiceCommandLine? Parse(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        bool report = false, unpinned = false;
        string? dataDir = null;
        int port = 0;
        var faults = new List<Fault>();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                // The word counts only as the first argument. It has no value, so continue skips
                // the extra step at the end of the loop.
                case "report" when i == 0:
                    report = true;
                    continue;
                case "--data-dir" when value != null:
                    dataDir = value;
                    break;
                // NumberStyles.None takes digits only, so "-1" and " 80" fail, as does 65536 by
                // the range check. A failed match ends in default, which returns, so the port it
                // left behind is not used.
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535:
                    break;
                case "--fault" when value != null:
                    try { faults.Add(Fault.Parse(value)); }
                    catch (FormatException e) { problem = "--fault: " + e.Message; return null; }
                    break;
                case "--certificate" when value == "unpinned":
                    unpinned = true;
                    break;
                default:
                    problem = $"unknown or incomplete argument \"{args[i]}\"";
                    return null;
            }
            // Steps over the value just used: after "--port 8443" at 0 and 1, the loop goes on at
            // 2.
            i++;
        }
        if (report && (faults.Count > 0 || unpinned || port != 0))
        {
            problem = "report takes only --data-dir";
            return null;
        }
        return new ServiceCommandLine(report, dataDir, port, faults, unpinned);
    }

    /// <summary>
    /// The data folder when none is given: $XDG_DATA_HOME/Tarnvale.Service, else ~/.local/share/Tarnvale.Service
    /// (the game's own service keeps its data in the game's data folder instead).
    /// </summary>
    public string ResolvedDataDir
    {
        get
        {
            if (DataDir != null) return Path.GetFullPath(DataDir);
            // A relative XDG_DATA_HOME is ignored, so the default folder does not depend on where
            // the service was started; a relative --data-dir does, through GetFullPath.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "Tarnvale.Service");
        }
    }
}
