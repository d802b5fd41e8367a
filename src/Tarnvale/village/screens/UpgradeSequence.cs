using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>
/// The show of an upgrade in the collection screens: the chosen picture turns white, a white panel flashes over the
/// screen, the upgrade is applied under it, and "the upgrade-ended text" rises over a dimmed screen and fades. The
/// white panel catches the pointer, so nothing else is touched while it runs.
/// </summary>
public sealed class UpgradeSequence : Behaviour
{
    /// <summary>How fast the picture turns white, per second.</summary>
    public const float FlashRate = 1.5f;
    public const float TextRise = 105f, TextLeave = 210f;

    [Wired] public Image? upgradePanel, upgradeEndedPanel;
    [Wired] public Label? upgradetext;
    public Material spriteDefaultMaterial = new(), spriteWhiteMaterial = new();

    bool running;

    public bool isRunning => running;

    /// <summary>Runs the show: <paramref name="setMaterial"/> dresses the chosen picture, <paramref name="apply"/> makes the upgrade.</summary>
    public void play(Action<Material> setMaterial, Action apply)
    {
        if (running) return;
        running = true;
        StartCoroutine(upgradeAction(setMaterial, apply));
    }

    IEnumerator upgradeAction(Action<Material> setMaterial, Action apply)
    {
        show(upgradePanel, Color.White.WithAlpha(0f));
        setMaterial(spriteWhiteMaterial);
        float amount = 0f;
        while (true)
        {
            spriteWhiteMaterial.SetFloat(Material.FlashAmountProperty, amount);
            amount += FlashRate * Time.DeltaTime;
            if (amount > 1f)
            {
                spriteWhiteMaterial.SetFloat(Material.FlashAmountProperty, 1f);
                break;
            }
            yield return null;
        }
        yield return new WaitForSeconds(0.5f);
        upgradePanel?.Fade(1f, 0.2f);
        yield return new WaitForSeconds(0.5f);

        apply();
        upgradePanel?.Fade(0f, 0.2f);
        setMaterial(spriteDefaultMaterial);
        show(upgradeEndedPanel, Color.Black.WithAlpha(0.5f));
        if (upgradetext != null)
        {
            upgradetext.GameObject.SetActive(true);
            upgradetext.Color = Color.White.WithAlpha(0f);
            upgradetext.Transform.LocalPosition = Vector3.Zero;
            upgradetext.Transform.LocalMoveY(TextRise, 1f);
            upgradetext.Fade(1f, 1f);
        }
        yield return new WaitForSeconds(1.5f);
        if (upgradetext != null)
        {
            upgradetext.Transform.LocalMoveY(TextLeave, 1f);
            upgradetext.Fade(0f, 1f);
        }
        upgradeEndedPanel?.Fade(0f, 1f);
        yield return new WaitForSeconds(1f);
        hide();
    }

    /// <summary>Hides the panels and the text (a screen opens clean).</summary>
    public void hide()
    {
        upgradePanel?.GameObject.SetActive(false);
        upgradeEndedPanel?.GameObject.SetActive(false);
        upgradetext?.GameObject.SetActive(false);
        running = false;
    }

    static void show(Image? image, Color colour)
    {
        if (image == null) return;
        Tweens.Kill(image);
        image.Color = colour;
        image.GameObject.SetActive(true);
    }
}
