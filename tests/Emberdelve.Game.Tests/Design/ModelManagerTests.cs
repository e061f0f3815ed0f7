namespace Emberdelve.Game.Tests.Design;

public sealed class ModelManagerTests
{
    [Fact]
    public void A_sheet_is_loaded_once_and_its_rows_are_read_only()
    {
        using var driver = new HeadlessDriver();
        var model = ModelManager.Equip_ArmorModel!;
        var row = Equip_ArmorIdentifier.Key_21.GetRecord()!;
        var tier = row.Equipmenttier;

        row.Equipmenttier = EquipmentTier.TIER_1;

        Assert.Same(model, ModelManager.Equip_ArmorModel);
        Assert.Same(model.Records[19], row);
        Assert.Equal(tier, row.Equipmenttier);
        Assert.Null(Equip_ArmorIdentifier.None.GetRecord());

        ModelManager.Unload(DatasheetType.Equip_Armor);
        Assert.NotSame(model, ModelManager.Equip_ArmorModel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiting_callbacks_are_answered_once_and_in_order(bool overtaken)
    {
        using var driver = new HeadlessDriver();
        List<string> answers = [];
        ModelManager.InitializeAsync(DatasheetType.Hero, loaded => answers.Add($"first {loaded}"));
        ModelManager.InitializeAsync(DatasheetType.Hero, loaded => answers.Add($"second {loaded}"));
        Assert.Empty(answers);

        if (overtaken)
            ModelManager.Initialize(DatasheetType.Hero);
        Assert.Equal(overtaken ? 2 : 0, answers.Count);
        driver.Frame();

        Assert.Equal(["first True", "second True"], answers);
    }

    [Fact]
    public void A_load_that_finds_no_sheet_reports_failure()
    {
        using var content = new EditedContent();
        File.Delete(Content.PathOf("data/sheets/Hero.json"));
        using var driver = new HeadlessDriver();
        bool? answer = null;

        ModelManager.InitializeAsync(DatasheetType.Hero, loaded => answer = loaded);
        driver.Frame();

        Assert.False(answer);
        Assert.Null(ModelManager.HeroModel);
    }
}
