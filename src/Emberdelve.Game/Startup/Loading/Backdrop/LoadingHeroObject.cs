/*
 * Puts a walking hero with a shadow on the loading road, using the costume and equipment kept in
 * the settings. OnStart places and scales the node, then sets up the body with
 * RememberedEquipment, which falls back to a new set when none can be read.
 */
using System.Text.Json;
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The hero on the loading scene's road, dressed as when the game was last left.</summary>
public sealed class LoadingHeroObject : Component
{
    private const float Size = 1.7f;

    /// <summary>Above the scenery, which keeps clear of the road.</summary>
    private const int Order = 1000;

    protected override void OnStart()
    {
        Node.LocalPosition = new(0, -0.3f);
        Node.SetScale(Size);
        // One order below the hero, so the shadow lies beneath the body.
        Node.AddChild("Shadow").Add(new SpriteRenderer(Art.Get("effects/shadow"), Order - 1)).Node.SetScale(0.8f);
        var heroBody = Node.AddOnChild(new HeroBody());
        var costume = (HeroType)Settings.GetInt(SettingKeys.LoadingHero);
        // A stored number that matches no HeroType falls back to the default one.
        heroBody.InitializeEventHandler(Enum.IsDefined(costume) ? costume : default, RememberedEquipment());
        heroBody.SetStart();
        heroBody.UpdateAll();
        heroBody.SetAnimationType(HeroAniType.WALK);
        heroBody.group.Order = Order;
    }

    private static HeroEquipInfo RememberedEquipment()
    {
        try
        {
            if (Settings.Has(SettingKeys.LoadingEquipment))
                return SaveJson.Read<HeroEquipInfo>(Settings.GetString(SettingKeys.LoadingEquipment));
        }
        catch (JsonException error)
        {
            // Unreadable JSON is only logged, and the fresh equipment below is used, so a damaged
            // setting does not stop the scene.
            Log.Warning($"The loading hero's equipment could not be read: {error.Message}");
        }
        var fresh = new HeroEquipInfo();
        fresh.InitializeCards();
        return fresh;
    }
}
