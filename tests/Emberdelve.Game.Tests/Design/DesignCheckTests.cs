namespace Emberdelve.Game.Tests.Design;

public sealed class DesignCheckTests
{
    public enum Side : byte
    {
        Left,
        Right,
        Up = 7,
    }

    [Theory]
    [InlineData(new[] { Side.Up, Side.Left, Side.Right }, null)]
    [InlineData(new[] { Side.Left, Side.Right }, "an entry for Up")]
    [InlineData(new[] { Side.Left, Side.Right, Side.Up, Side.Right }, "only one entry for Right")]
    [InlineData(new Side[0], "an entry for Left")]
    public void A_list_must_name_each_member_once(Side[] keys, string? complaint)
    {
        var error = Record.Exception(() => DesignCheck.Covers(keys, "sides", "list"));
        Assert.Equal(complaint == null ? null : $"content/sides: list: expected {complaint}", error?.Message);
    }
}
