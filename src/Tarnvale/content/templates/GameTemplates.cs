/*
 * Builds each pool's template once and registers it with the asset manager under the key constant
 * of the class concerned.
 */
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Templates;

/// <summary>The object templates of the stage's pools: pickups, coins, damage numbers and hit effects.</summary>
public static class GameTemplates
{
    public static void AddTo(AssetManager assets)
    {
        // addObject replaces whatever a key already holds, so these keys must differ from each
        // other and from others registered on the same manager.
        assets.addObject(ItemManager.TemplateKey, DropTemplates.Item());
        assets.addObject(CoinManager.TemplateKey, DropTemplates.Coin());
        assets.addObject(DamageManager.TemplateKey, NumberTemplates.Numbers());
        assets.addObject(Numbers.DigitTemplateKey, NumberTemplates.Number());
        assets.addObject(WorldParticleManager.NormalKey, HitEffectTemplates.Normal());
        assets.addObject(WorldParticleManager.UniqueKey, HitEffectTemplates.Unique());
        assets.addObject(WorldParticleManager.LegendaryKey, HitEffectTemplates.Legendary());
    }
}
