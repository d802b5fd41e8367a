using Tarnvale.Save;

namespace Tarnvale.Cli;

/// <summary>`save export [FILE]` and `save import FILE`: the saved progress as readable JSON.</summary>
public static class SaveCommand
{
    /// <summary>Runs the command; returns the process exit code.</summary>
    public static int Run(string action, string? file, TextWriter output, TextWriter error)
    {
        var store = ProgressStore.Current;
        if (action == "export")
        {
            string? json = SaveTransfer.Export(store);
            if (json == null)
            {
                error.WriteLine("no saved progress");
                return 1;
            }
            if (file == null) output.WriteLine(json);
            else File.WriteAllText(file, json + "\n");
            return 0;
        }

        string text;
        try
        {
            text = File.ReadAllText(file!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot read {file}: {e.Message}");
            return 1;
        }
        string? problem = SaveTransfer.Import(store, text);
        if (problem != null)
        {
            error.WriteLine($"{file} was not imported: {problem}. The saved progress is unchanged.");
            return 1;
        }
        output.WriteLine($"imported {file}");
        return 0;
    }
}
