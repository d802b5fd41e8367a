using System.Globalization;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Village;

/// <summary>The village's own screen piece: the stage-level button, shown once the crack stage has been cleared.</summary>
public sealed class VillageUI : Behaviour
{
    public const string SoundClick = SoundTags.UiClick;

    [Wired] public Button? buttonStageSelect;
    [Wired] public Label? textStageSelect;

    int oldLevel;
    DataManager? dataManager;
    UICallbackDelegate? levelChosen;

    /// <summary>Shows the button with the chosen level.</summary>
    public void settingStageSelectButton()
    {
        buttonStageSelect?.GameObject.SetActive(true);
        showLevel((dataManager ??= DataManager.Instance)?.selectLevel ?? 1);
    }

    /// <summary>Opens the level chooser; a new level shows on the button and is saved.</summary>
    public void onStageSelect()
    {
        SoundManager.Instance?.playSound(SoundClick);
        oldLevel = (dataManager ??= DataManager.Instance)?.selectLevel ?? 1;
        UIControlManager.Instance?.onStageLevelSelectUI(levelChosen ??= onLevelChosen);
    }

    void onLevelChosen()
    {
        var data = dataManager;
        if (data == null || data.selectLevel == oldLevel) return;
        showLevel(data.selectLevel);
        data.saveData();
    }

    void showLevel(int level)
    {
        if (textStageSelect != null) textStageSelect.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
