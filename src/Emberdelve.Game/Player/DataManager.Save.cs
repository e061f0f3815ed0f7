namespace Emberdelve.Game.Rules;

// From the state to the texts of the user document.
public sealed partial class DataManager
{
    private LoginType userLoginType;

    public LoginType GetCurrentLoginType() => userLoginType;

    /// <param name="save">Also remember it on this device, for the sign-in screen to point at.</param>
    public void SetPlayerLoginType(LoginType loginType, bool save)
    {
        userLoginType = loginType;
        if (save)
            Settings.Set(SettingKeys.LastLogin, (int)loginType);
    }

    /// <summary>
    /// The text of a key; null for a nickname not yet chosen, and for the two keys of the online lock, which are not text.
    /// </summary>
    public string? GetSaveText(CloudDataSaveType key) => FieldsById[(int)key].Text(this);

    /// <summary>
    /// Writes the text of <see cref="GetSaveText"/> as UTF-8 after what <paramref name="output"/> holds, and says
    /// whether there is one. Records are written straight into the output, which a save reuses, so that a record that
    /// did not change leaves no garbage.
    /// </summary>
    public bool WriteSaveText(CloudDataSaveType key, SaveText output)
    {
        var field = FieldsById[(int)key];
        if (field.WriteTo is { } write)
        {
            write(this, output);
            return true;
        }
        if (field.Text(this) is not { } text)
            return false;
        output.Text(text);
        return true;
    }

    /// <summary>The text of a key whose record is held here; empty for any other key.</summary>
    public string PickJsonData(CloudDataSaveType target) =>
        FieldsById[(int)target] is { Held: true } field ? field.Text(this) ?? "" : "";

    private PlayerPreview MakePreview() =>
        new(
            GetGuildLevel(),
            userStats.GetMineralLevelsToInt(),
            GetTownQuestIndex(),
            GetAchiveQuest(AchivementQuestType.IN_PLAY_TIME).GetCurrentCount(),
            inappInventory.inappPurchased.Count,
            GetCost(CostType.DIA)
        );
}
