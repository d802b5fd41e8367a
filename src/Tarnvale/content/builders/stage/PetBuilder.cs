using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>
/// Assembles a pet figure as the rider is assembled: the shadow on the ground, the picture above it ringed by the
/// same one-pixel ink outline, drawn behind the rider for a walking pet and before it for a flying one.
/// </summary>
public static class PetBuilder
{
    /// <summary>A walking pet draws just behind the rider's own effects, a flying pet over the weapon (under the bursts and icons).</summary>
    public const int WalkOrder = RiderLayout.TrailOrder - 1, FlyOrder = RiderLayout.WeaponOrder + 5, ShadowOrder = RiderLayout.ShadowOrder;

    /// <summary>A hidden pet named "Pet" that stands on <paramref name="groundHeight"/> when it follows the rider.</summary>
    public static PetObject Build(float groundHeight)
    {
        var root = new GameObject("Pet");
        var pet = root.AddComponent<PetObject>();
        pet.groundHeight = groundHeight;
        pet.walkOrder = WalkOrder;
        pet.flyOrder = FlyOrder;
        var figure = root.CreateChild("Figure");
        pet.figure = figure;

        pet.shadow = figure.CreateChild("Shadow").AddComponent<SpriteRenderer>();
        pet.shadow.SortingOrder = ShadowOrder;
        pet.listShadowImages.AddRange(ArtCatalogue.GetList(ArtLists.PetShadows));
        pet.shadow.Sprite = pet.listShadowImages[0];

        pet.petImage = figure.CreateChild("Image").AddComponent<SpriteRenderer>();
        pet.petImage.SortingOrder = WalkOrder;
        RiderBuilder.Outline(pet.petImage);
        pet.outline = pet.petImage.GetComponent<SilhouetteOutline>();
        root.SetActive(false);
        return pet;
    }
}
