/*
 * Tests single widgets: the typed text, a row of tabs, a popup's results, haptics and an item's
 * icon with its count. Each is put into a running client and driven by its own methods or buttons.
 * Callbacks collect what it reports in a list or a counter, so the tests notice a report that is
 * doubled or missing as well as a wrong one.
 */
namespace Tavrin.Game.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void A_line_is_typed_to_its_end_or_skipped_and_completes_once() => Client.Play(game =>
    {
        game.ToTitle();
        string line = new('a', 60);
        var dialogue = Global.uiManager.PushPopup(new() { popupType = PopupType.Dialogue, stringValue = line })!;
        var typer = dialogue.Object.GetInChildren<TextTyper>()!;
        var label = typer.Object.Get<Label>()!;
        int completions = 0;
        typer.OnCompleted += () => completions++;

        game.Click("OnSkip");
        // Skipping may set the count beyond the length of the line, so only a lower bound is
        // checked.
        Assert.True(label.VisibleCharacters >= line.Length);
        Assert.False(game.CanClick("OnSkip"));
        game.Wait(3);
        Assert.Equal(1, completions);

        game.ExpectError("typed character");
        typer.CharacterPrinted += _ => throw new InvalidOperationException();
        // Typing anew completes a second time. The handler throws on every character, yet all 5
        // must still appear.
        typer.TypeText("Hello");
        game.Wait(0.5f);
        Assert.Equal((2, 5), (completions, label.VisibleCharacters));
    });

    [Fact]
    public void A_tab_row_clamps_its_choice_and_reports_a_disabled_tab_without_showing_it() => Client.Play(game =>
    {
        game.ToTitle();
        Kit.Tabs(out var tabs, (5000, null), (5001, null), (5002, null)).Spawn();
        List<int> heard = [];
        tabs.m_callback = heard.Add;
        // The callback is set beforehand, so this first choice is already reported as 0. The
        // silent SelectTab below adds nothing.
        tabs.InitTab(0);
        tabs.AddDisableTab(1);

        tabs.SelectTab(0, isCallback: false);
        // With three tabs, 9 is clamped to 2. Tab 1 is then reported although disabled, while tab
        // 2 stays lit.
        tabs.SelectTab(9, isCallback: true);
        tabs.SelectTab(1, isCallback: true);
        Assert.Equal([0, 2, 1], heard);
        Assert.Equal([false, false, true], tabs.Object.Children.Select(tab => tab.Find("On")!.IsActive));
    });

    [Fact]
    public void A_popup_reports_how_it_ended_and_stays_when_it_is_never_to_close() => Client.Play(game =>
    {
        game.ToTitle();
        List<int> results = [];
        var popup = Global.uiManager.PushPopup(
            new() { popupType = PopupType.NetworkError, callback = results.Add, isNeverClose = true, AutoCloseTime = 2 })!;
        // The back key reports -1 and OnCancel its own argument, but neither removes the popup.
        popup.OnBackKey();
        popup.OnCancel(7);

        game.Wait(1.5f);
        // Restarts the countdown. At 2.4 seconds the first limit of 2 has passed without a report;
        // the new one then reports 0, and only once during the following 3 seconds.
        popup.SetAutoCloseTime(1);
        game.Wait(0.9f);
        Assert.Equal([-1, 7], results);
        game.Wait(3);
        Assert.Equal([-1, 7, 0], results);
        Assert.Equal(PopupType.NetworkError, game.TopPopup);
    });

    [Fact]
    public void Each_event_of_a_battle_has_its_haptic_until_vibration_is_switched_off() => Client.Play(game =>
    {
        // Runs through the types in the order of their values, so reordering the enum changes the
        // expected string.
        Array.ForEach(Enum.GetValues<VibrationType>(), Global.instance.Vibration);
        OptionManager.instance.SetVibration(false);
        Global.instance.Vibration(VibrationType.DieMy);

        Assert.Equal(
            "Soft Light Soft Heavy Medium Medium Medium Medium Soft Rigid Light Failure Success Failure",
            string.Join(' ', game.Host.Haptics));
    });

    [Fact]
    public void An_items_count_stands_clear_of_its_icon() => Client.Play(game =>
    {
        game.ToTitle();
        Kit.Screen(ScreenOrder.Popups, Kit.View(out UIItem item)).Spawn();
        item.InitItem((int)ItemID.Star, 10);
        game.Wait(0.1f);

        var (icon, count) = (item.Object.Find("Icon")!, item.Object.Find("Text")!);
        Assert.False(OnScreen(icon).Overlaps(OnScreen(count)));

        // Each Rect is relative to its own element, so both are brought into world space before
        // they are compared.
        static Rect OnScreen(SceneObject place) => ((Element)place).Rect.Transform(place.LocalToWorld);
    });
}
