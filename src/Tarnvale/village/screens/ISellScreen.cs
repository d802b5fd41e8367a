namespace Tarnvale.Village;

/// <summary>What the sell mode asks of its screen about the piece (or pet) in a box.</summary>
public interface ISellScreen
{
    /// <summary>The message refusing to mark the box for sale, or null when it may be marked.</summary>
    string? sellRefusal(int box);
    /// <summary>The coins the box's piece sells for (0 for an empty box).</summary>
    int salePrice(int box);
}
