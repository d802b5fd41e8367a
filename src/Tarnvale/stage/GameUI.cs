using System.Globalization;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// The battle screen, shown in stages and in the village: the hit-point bar with its trail and the low-health
/// warning, the four equipped pieces in their rank frames, the five stats, the coin and egg counters, and the
/// settings, social and rate buttons. Texts are rebuilt only when their value changes.
/// </summary>
public sealed class GameUI : Behaviour
{
    /// <summary>Below this share of hit points the screen pulses red.</summary>
    public const float WarningPercent = 0.3f;
    public const float TrailSeconds = 1f, PulseSeconds = 0.5f;
    public const float SmallPieceSize = 100f, LargePieceSize = 150f;
    public const string SoundClick = SoundTags.UiClick;

    [Wired] public Image? hpImage;
    [Wired] public Image? hpActionImage;
    [Wired] public Image? helmetUI, armorUI, weaponUI, horseUI;
    [Wired] public List<Sprite> helmetBoxImages = new(), armorBoxImages = new(), weaponBoxImages = new(), horseBoxImages = new();
    [Wired] public Image? helmetBox, armorBox, weaponBox, horseBox;
    [Wired] public Label? textPower, textCritical, textShield, textSpeed, textHP;
    [Wired] public Label? textCoin, textEgg;
    [Wired] public Image? warningEffect;
    [Wired] public RectTransform? settingUI, cointBG, coinText, eggBG, eggText, facebookUI, rateusUI;
    public Tween sequence;
    public float oldHPpercent = 1f;

    bool warningShown;
    AssetManager? assets;
    UIControlManager? uiControlManager;
    SoundManager? soundManager;
    ShownText<int> shownPower, shownShield, shownHP, shownCoin, shownEgg;
    ShownText<float> shownCritical, shownSpeed;

    public void setHpPercent(float per)
    {
        if (per < 0f) per = 0f;
        if (hpImage != null) hpImage.FillAmount = per;
        if (hpActionImage != null)
        {
            var trail = hpActionImage.Transform;
            Tweens.Kill(trail);
            var scale = trail.LocalScale;
            trail.Scale(new Vector3(per, scale.Y, scale.Z), TrailSeconds);
        }
        checkWarningEffect(per);
        oldHPpercent = per;
    }

    /// <summary>Starts the warning when the bar falls below 30 % and ends it when it rises above; exactly 30 % changes nothing.</summary>
    public void checkWarningEffect(float nowPercent)
    {
        if (warningEffect == null) return;
        if (nowPercent < WarningPercent && !warningShown)
        {
            warningShown = true;
            warningEffect.GameObject.SetActive(true);
            if (!sequence.IsActive)
                sequence = Tweens.Sequence()
                    .Append(warningEffect.Fade(1f, PulseSeconds))
                    .Append(warningEffect.Fade(0f, PulseSeconds))
                    .Loops(-1);
        }
        else if (nowPercent > WarningPercent && warningShown)
        {
            warningShown = false;
            warningEffect.GameObject.SetActive(false);
        }
    }

    public bool isWarningShown() => warningShown;

    public void setCoin(int coin) => shownCoin.show(textCoin, coin, static v => v.ToString(CultureInfo.InvariantCulture));
    public void setEgg(int egg) => shownEgg.show(textEgg, egg, static v => v.ToString(CultureInfo.InvariantCulture));

    public void refreshStatus(int power, float critical, int shield, float speed, int hp)
    {
        shownPower.show(textPower, power, formatWhole);
        shownCritical.show(textCritical, critical, static v => formatTenths(v, "%"));
        shownShield.show(textShield, shield, formatWhole);
        shownSpeed.show(textSpeed, speed, static v => formatTenths(v, ""));
        shownHP.show(textHP, hp, formatWhole);
    }

    /// <summary>"+" and the value with one decimal, then <paramref name="unit"/>: "+2.0%" for a critical chance of 2.04.</summary>
    public static string formatTenths(float value, string unit) => "+" + value.ToString("0.0", CultureInfo.InvariantCulture) + unit;

    public static string formatWhole(int value) => "+" + value.ToString(CultureInfo.InvariantCulture);

    public void setHelmetIndex(EquipmentData data) => setPiece(helmetUI, helmetBox, helmetBoxImages, data, SmallPieceSize);
    public void setArmorIndex(EquipmentData data) => setPiece(armorUI, armorBox, armorBoxImages, data, SmallPieceSize);
    public void setWeaponIndex(EquipmentData data) => setPiece(weaponUI, weaponBox, weaponBoxImages, data, LargePieceSize);
    public void setHorseIndex(EquipmentData data) => setPiece(horseUI, horseBox, horseBoxImages, data, LargePieceSize);

    void setPiece(Image? picture, Image? box, List<Sprite> frames, EquipmentData data, float maxSize)
    {
        if (picture != null) equipmentUIimageSetting(picture, (assets ??= AssetManager.Instance)?.LoadSprite(Item.equipmentSpriteKey(data.type, data.imageIndex)), maxSize);
        int rank = (int)data.rank;
        if (box == null || rank < 0 || rank >= frames.Count) return;
        box.Sprite = frames[rank];
        box.SetNativeSize();
    }

    /// <summary>Shows <paramref name="texture"/> at its native size, scaled so its larger side measures <paramref name="maxSize"/>.</summary>
    public static void equipmentUIimageSetting(Image image, Sprite? texture, float maxSize)
    {
        image.Sprite = texture;
        // A piece without a picture shows nothing rather than a plain box.
        image.Enabled = texture != null;
        if (texture == null) return;
        image.SetNativeSize();
        float larger = MathF.Max(texture.PixelSize.X, texture.PixelSize.Y);
        float scale = larger > 0 ? maxSize / larger : 1f;
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void onSettingButton()
    {
        (uiControlManager ??= UIControlManager.Instance)?.onSettingUI(null);
        (soundManager ??= SoundManager.Instance)?.playSound(SoundClick);
    }

    public void onFacebookButton() => UrlOpener.open(GameSettings.Current.socialPageUrl);

    public void onRateusButton() => UrlOpener.open(GameSettings.Current.storeUrl);
}
