using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Village;

/// <summary>
/// The burst of light behind a newly won pet or box piece, by its rank: rays (the first seven alone and white for
/// NORMAL, all of them in the rank's colour above it), twinkles (the first eight for LEGENDARY, all for SUPER
/// LEGENDARY), a glow of the rank's colour behind (not for NORMAL), and the rank's title fading in after a second.
/// </summary>
public sealed class PetLight : Behaviour
{
    /// <summary>Rays a NORMAL burst shows; twinkles a LEGENDARY one shows.</summary>
    public const int NormalRays = 7, LegendaryDots = 8;
    public const float DotRange = 300f, TitleDelay = 1f, TitleFadeSeconds = 0.5f;
    /// <summary>The burst's colour by rank (0 to 255): white, purple, orange-red, gold.</summary>
    public static readonly Color[] RankColors =
    [
        Color.FromBytes(255, 255, 255), Color.FromBytes(111, 58, 192), Color.FromBytes(200, 80, 51), Color.FromBytes(255, 208, 64),
    ];

    public List<Sprite> listLightSprites = new();
    public List<Sprite> listDotSprites = new();
    /// <summary>One title picture per rank.</summary>
    public List<Sprite> listRankSprites = new();
    [Wired] public List<PetLightLine> listLightImages = new();
    [Wired] public List<PetLightDot> listDotImages = new();
    [Wired] public Image? lightBack;
    /// <summary>The rank title fading in (a screen that shows its own title has none).</summary>
    public Image? rankText;

    /// <summary>Shows the burst of <paramref name="rank"/> (a rank outside the four shows as NORMAL).</summary>
    public void openLight(EquipmentRank rank)
    {
        GameObject.SetActive(true);
        int r = (int)rank is >= 0 and < 4 ? (int)rank : 0;
        var color = RankColors[r];
        int rays = rank == EquipmentRank.TYPE_NORMAL || r != (int)rank ? NormalRays : listLightImages.Count;
        int dots = r switch { 2 => LegendaryDots, 3 => listDotImages.Count, _ => 0 };
        for (int i = 0; i < listLightImages.Count; i++)
        {
            var ray = listLightImages[i];
            bool shown = i < rays;
            ray.GameObject.SetActive(shown);
            if (shown) ray.startAction(listLightSprites, color);
            else ray.stopAction();
        }
        for (int i = 0; i < listDotImages.Count; i++)
        {
            var dot = listDotImages[i];
            bool shown = i < dots;
            dot.GameObject.SetActive(shown);
            if (shown) dot.startAction(listDotSprites, color, Vector3.Zero, DotRange, DotRange);
            else dot.stopAction();
        }
        if (lightBack != null)
        {
            lightBack.GameObject.SetActive(r != 0);
            lightBack.Color = color;
        }
        if (rankText != null)
        {
            Tweens.Kill(rankText);
            rankText.Sprite = r < listRankSprites.Count ? listRankSprites[r] : null;
            rankText.SetNativeSize();
            rankText.Color = Color.White.WithAlpha(0f);
            rankText.Fade(1f, TitleFadeSeconds).Delay(TitleDelay);
        }
    }

    /// <summary>Hides the burst and stops its rays and twinkles.</summary>
    public void closeLight()
    {
        foreach (var ray in listLightImages) ray.stopAction();
        foreach (var dot in listDotImages) dot.stopAction();
        if (rankText != null) Tweens.Kill(rankText);
        GameObject.SetActive(false);
    }
}
