/*
 * Shows the player's level, name and title on a plate that follows the ladder tier. Initialize
 * fills in the three texts from DataManager, and later changes appear only when the matching
 * update method is called, as MainPlayerBox does for the level after a level-up.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The player's level, nickname and title, on a plate in the colours of their league.</summary>
public sealed class TopPlayerBox : Widget
{
    private Label PlayerNameText = null!;
    private Label PlayerTitleText = null!;
    private Label LevelText = null!;
    private Image ColumnImage = null!;

    public void Initialize()
    {
        UpdateLevelText();
        UpdatePlayerInfo();
    }

    public void UpdateLevelText() => TextHelper.Inst.SetLevelText(LevelText, DataManager.Inst.GetGuildLevel());

    public void UpdatePlayerInfo()
    {
        PlayerNameText.Text = DataManager.Inst.UserName;
        TextHelper.Inst.SetHeroTitleText(PlayerTitleText, DataManager.Inst.GetHeroTitleType());
    }

    /// <summary>
    /// Also sets the frame around the portrait in MainPlayerBox, so playerBox must exist by then.
    /// Initialize does not call this.
    /// </summary>
    public void UpdateLadderFrame()
    {
        var preset = SpriteBox.Inst.GetLadderFramePreset(DataManager.Inst.GetLadderTier());
        ColumnImage.Sprite = preset.ColumnSprite;
        MainUIManager.Inst.playerBox.FrameImage.Sprite = preset.FrameSprite;
    }

    /// <summary>
    /// The row itself is kept as ColumnImage, so the sprite set by UpdateLadderFrame becomes the
    /// background of the labels.
    /// </summary>
    protected override void Build(Box root) =>
        ColumnImage = root.High(48)
            .Row(
                Kit.Label(out LevelText).Font(30).Gold().OneLine(),
                Kit.Label(out PlayerNameText).Font(30).Left().Literal().Set(name => name.MinFontScale = 0.4f),
                Kit.Label(out PlayerTitleText).Small().Right().OneLine().Grow()
            )
            .Padded(Gap.Small, 0)
            .Set(plate => plate.BorderScale = 0.6f);
}
