using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Templates;

/// <summary>The enemy template: the hit picture, the shadow and the hit-point bar; the body comes from the scene.</summary>
public static class EnemyTemplates
{
    /// <summary>Enemies draw behind the rider (whose parts start at order 10), shadow first.</summary>
    public const int ShadowOrder = -1, HitOrder = 3, BarOrder = 5;

    public static void AddTo(AssetManager assets) => assets.addObject(EnemyManager.ENEMY_TEMPLATE, Enemy());

    static GameObject Enemy()
    {
        var template = GameObject.CreateTemplate("Enemy");
        var enemy = Stage.Enemy.buildOn(template);
        enemy.listHPsprites.AddRange(ArtCatalogue.GetList(ArtLists.EnemyHPBars));
        enemy.shadowRenderer!.SortingOrder = ShadowOrder;
        enemy.spriteRenderer!.SortingOrder = HitOrder;
        enemy.hpBGRenderer!.SortingOrder = BarOrder;
        enemy.hpRenderer!.SortingOrder = BarOrder + 1;
        return template;
    }
}
