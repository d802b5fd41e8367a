using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// The start title (a ribbon and eight letters hanging in the sky until the rider comes near, then falling) and
/// the ending credits (banners and balloons that float left through the sky); both hidden until a village start
/// shows them.
/// </summary>
static class VillageShowBuilder
{
    const int TitleOrder = 100, CreditOrder = -30;

    public static void Build(VillageScene hub, Transform rider)
    {
        hub.startTitle = Title(rider);
        hub.endingCredit = Credits();
    }

    static GameObject Title(Transform rider)
    {
        var root = new GameObject("StartTitle");
        root.Transform.Position = new Vector3(VillageLayout.TitleX, VillageLayout.TitleY, VillageLayout.TitleDepth);
        var title = root.AddComponent<StartTitle>();
        title.playerTransform = rider;
        title.listSubObjects.Add(Piece(root, "Ribbon", ArtCatalogue.FindSprite(ArtKeys.TitleRibbon), Vector2.Zero, TitleOrder));
        var letters = ArtCatalogue.GetList(ArtLists.TitleLetters);
        for (int i = 0; i < letters.Count; i++)
            title.listSubObjects.Add(Piece(root, "Letter" + i, letters[i], TitlePainter.LetterOffset(i), TitleOrder + 1));
        root.SetActive(false);
        return root;
    }

    /// <summary>A title piece with a body that holds still until the title lets go.</summary>
    static GameObject Piece(GameObject root, string name, Sprite? picture, Vector2 at, int order)
    {
        var piece = root.CreateChild(name);
        piece.Transform.LocalPosition = new Vector3(at, 0f);
        var render = piece.AddComponent<SpriteRenderer>();
        render.Sprite = picture;
        render.SortingOrder = order;
        piece.AddComponent<Rigidbody2D>().GravityScale = 0f;
        return piece;
    }

    static GameObject Credits()
    {
        var root = new GameObject("EndingCredit");
        var control = root.AddComponent<EndingCreditControl>();
        var items = ArtCatalogue.GetList(ArtLists.CreditItems);
        for (int i = 0; i < items.Count; i++)
        {
            var item = root.CreateChild("Credit" + i);
            float y = i % 2 == 0 ? VillageLayout.CreditHighY : VillageLayout.CreditLowY;
            item.Transform.Position = new Vector3(VillageLayout.CreditStartX + i * VillageLayout.CreditSpacing, y, VillageLayout.CreditDepth);
            item.Transform.LocalScale = new Vector3(VillageLayout.CreditScale, VillageLayout.CreditScale, 1f);
            var render = item.AddComponent<SpriteRenderer>();
            render.Sprite = items[i];
            render.SortingOrder = CreditOrder;
            var credit = item.AddComponent<EndingCredit>();
            item.SetActive(false);
            control.listCreditItems.Add(credit);
        }
        root.SetActive(false);
        return root;
    }
}
