namespace Emberdelve.Game.Rules;

/// <summary>The menus and buttons that the player has unlocked.</summary>
public sealed class AchivementInventory
{
    public List<MenuRockType> menuAble = [];

    public bool MenuAble(MenuRockType menuRockType) => menuAble.Contains(menuRockType);

    public void AddMenuAble(MenuRockType menuRockType)
    {
        if (!MenuAble(menuRockType))
            menuAble.Add(menuRockType);
    }

    public void ClearAll() => menuAble.Clear();
}
