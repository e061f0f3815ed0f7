/*
 * Walks one game through the options window and its boxes, yielding a name whenever a screen is
 * ready to photograph. The steps build on each other: a box is closed before the next is opened,
 * and the sound system is silenced only for the last picture.
 */
namespace Emberdelve.Tools;

internal sealed class OptionShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.WithGemStones(0);
        var options = game.OpenOptions();
        yield return "town";

        game.TapAndWait(options.CouponButton);
        yield return "coupon";

        options.couponBox.SetDisable();
        game.TapAndWait(options.authColumns[0].myButton);
        yield return "link";

        options.authBox.SetDisable();
        game.TapAndWait(options.LanguageButton);
        // Picks a language whose button can be pressed; First throws if there is none.
        game.Tap(options.languageBox.columns.First(column => column.myButton.Interactable).myButton);
        yield return "language";

        game.TapAndWait(options.languageBox.ChangeButton);
        yield return "language-confirm";

        options.languageBox.SetDisable();
        game.TapAndWait(options.ExitButton);
        // Types back the number that the box itself displays.
        game.Type(options.exitBox.numberPut, options.exitBox.NumberText.Text, enter: true);
        yield return "delete";

        game.TapAndWait(options.exitBox.AcceptButton);
        yield return "delete-confirm";

        options.exitBox.exitSureBox.Visible = false;
        options.exitBox.SetDisable();
        game.Press(Key.Escape);
        Runtime.System<Mixer>().Silence = Silence.NoSoundSystem;
        game.OpenOptions();
        yield return "silent";
    }
}
