namespace Tarnvale.Service.Storage;

/// <summary>Whether a name from a request may become a file name: letters, digits, '.', '-', '_', no leading dot.</summary>
public static class PlainName
{
    public static bool IsPlain(string name)
    {
        if (name.Length is 0 or > 100 || name[0] == '.') return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return false;
        return true;
    }
}
