using System.Globalization;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>The keys of the pets' pictures, "Pets/" + the picture number; those of the painted pets are made once.</summary>
public static class PetPictures
{
    const int CachedPictures = 32;
    static readonly string[] keys = makeKeys();

    public static string key(int imageIndex) =>
        imageIndex >= 0 && imageIndex < keys.Length ? keys[imageIndex] : build(imageIndex);

    static string[] makeKeys()
    {
        var made = new string[CachedPictures];
        for (int i = 0; i < made.Length; i++) made[i] = build(i);
        return made;
    }

    static string build(int imageIndex) => ArtKeys.PetFolder + imageIndex.ToString(CultureInfo.InvariantCulture);
}
