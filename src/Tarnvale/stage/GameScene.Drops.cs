using System.Numerics;
using Tarnvale.Ads;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>What a defeated enemy leaves on the ground, and what the rider picks up.</summary>
public sealed partial class GameScene
{
    /// <summary>Seconds a power-up lasts; taking it again restarts them.</summary>
    public const float PowerUpSeconds = 4f;
    /// <summary>Boss pieces always fly this way (to the left).</summary>
    const float BossDropDirection = -0.5f;

    // Callbacks cached once, so a pickup allocates no delegate.
    ActiveCallback? endPowerUp, endShieldUp, endSpeedUp;
    int piecesPicked, eggsPicked;

    /// <summary>Pieces and eggs picked up in this run (the built-in player's summary).</summary>
    public int getPiecesPicked() => piecesPicked;
    public int getEggsPicked() => eggsPicked;

    /// <summary>Coins at once, then maybe a power-up, pieces (several tries for a boss) and an egg.</summary>
    public void dropEnemy(Enemy enemy)
    {
        if (dataManager == null) return;
        var position = enemy.Transform.Position;
        float direction = playerComponent?.getLastMoveDirection() ?? 1f;

        int coins = Balance.getLevelByDropCoin(stage, level);
        coinManager?.onCoins(position, (int)direction, coins);
        dataManager.coinCount += coins;
        uiControlManager?.setCoinUI(dataManager.coinCount);

        if (Balance.getDropItem(0)) itemManager?.createRandomItem(position, direction);

        if (enemy.GetEnemyType() == EnemyType.TYPE_BOSS)
        {
            int tries = level * (stage == KnightStage ? 1 : 3);
            for (int i = 0; i < tries; i++)
                if (Balance.getDropEquipment(stage, level, true))
                    itemManager?.createEquipment(position, BossDropDirection, Balance.getRandomEquipmentData(stage, level, true));
        }
        else if (tutorialManager != null && tutorialManager.getGameTutorialState()) dropTutorialEquipment(position, direction);
        else if (Balance.getDropEquipment(stage, level, false))
            itemManager?.createEquipment(position, direction, Balance.getRandomEquipmentData(stage, level, false));

        if (Balance.getDropEgg()) itemManager?.createEgg(position, direction);
    }

    /// <summary>
    /// An ordinary kill of the stage tutorial: the first three drop its weak weapon; from the fourth on nothing, and
    /// the tutorial's drops count as done (saved at once).
    /// </summary>
    void dropTutorialEquipment(Vector3 position, float direction)
    {
        if (!tutorialManager!.createTutorialEquipment())
        {
            itemManager?.createEquipment(position, direction, TutorialPieces.dropWeapon());
            return;
        }
        appCustomEventManager?.pushEvent(CustomEvents.Tutorial, CustomEvents.TutorialAll);
        dataManager!.tutorialGame = true;
        dataManager.saveData();
    }

    /// <summary>Takes a pickup the rider touched. A piece refused by a full list stays on the ground.</summary>
    public void getItem(Item item)
    {
        if (dataManager == null || playerManager == null) return;
        switch (item.getItemState())
        {
            case ItemState.TYPE_EQUIPMENT:
                var piece = item.getItemEquipmentData();
                if (!dataManager.getEquipment(piece)) return;
                piecesPicked++;
                if (FirstUnique.report(piece)) dataManager.saveData();
                playSound(SoundTags.EquipmentGet);
                break;
            case ItemState.TYPE_ITEM_ATTACK:
                playerManager.setActivePower(true);
                playerComponent?.onActivePowerUp(endPowerUp ??= onPowerUpEnded, PowerUpSeconds);
                playSound(SoundTags.GetItem);
                break;
            case ItemState.TYPE_ITEM_SHIELD:
                playerManager.setActiveShield(true);
                playerComponent?.onActiveShieldUp(endShieldUp ??= onShieldUpEnded, PowerUpSeconds);
                playSound(SoundTags.GetItem);
                break;
            case ItemState.TYPE_ITEM_SPEED:
                playerManager.setActiveSpeed(true);
                playerComponent?.settingSpeed(playerManager.getSpeed());
                playerComponent?.onActiveSpeedUp(endSpeedUp ??= onSpeedUpEnded, PowerUpSeconds);
                playSound(SoundTags.GetItem);
                break;
            case ItemState.TYPE_EGG:
                dataManager.eggCount++;
                eggsPicked++;
                uiControlManager?.setEggUI(dataManager.eggCount);
                playSound(SoundTags.GetItem);
                break;
        }
        refreshGameUI();
        itemManager?.removeItem(item);
    }

    void onPowerUpEnded()
    {
        playerManager?.setActivePower(false);
        playerComponent?.offActivePowerUp();
        refreshGameUI();
    }

    void onShieldUpEnded()
    {
        playerManager?.setActiveShield(false);
        playerComponent?.offActiveShieldUp();
        refreshGameUI();
    }

    void onSpeedUpEnded()
    {
        playerManager?.setActiveSpeed(false);
        if (playerManager != null) playerComponent?.settingSpeed(playerManager.getSpeed());
        playerComponent?.offActiveSpeedUp();
        refreshGameUI();
    }
}
