using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Stage;

/// <summary>
/// A dark one-pixel ring around one of the rider's pieces: copies of its picture tinted in ink, each a pixel to one
/// side, drawn behind all the pieces, so the rider's silhouette stays readable in front of its own flames, auras and
/// hit flashes. The copies take the piece's picture again every frame, since the pieces change with the equipment.
/// </summary>
public sealed class SilhouetteOutline : Behaviour
{
    public SpriteRenderer? source;
    public List<SpriteRenderer> copies = new();

    protected override void LateUpdate()
    {
        if (source == null) return;
        var sprite = source.Sprite;
        float alpha = source.Color.a;
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            copy.Sprite = sprite;
            if (copy.Color.a != alpha) copy.Color = copy.Color.WithAlpha(alpha);
        }
    }
}
