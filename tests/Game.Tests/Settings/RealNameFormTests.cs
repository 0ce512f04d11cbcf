namespace TurfRun.Game.Tests.Settings;

public class RealNameFormTests
{
    [Theory]
    // Seventeen zeros: S = 0, r = 0, check character 1.
    [InlineData("000000000000000001", IdCard.ValidMessage)]
    [InlineData("000000000000000000", IdCard.InvalidMessage)]
    // Sixteen zeros then 1: S = 2, r = 2, check character X in either case.
    [InlineData("00000000000000001X", IdCard.ValidMessage)]
    [InlineData("00000000000000001x", IdCard.ValidMessage)]
    [InlineData("000000000000000011", IdCard.InvalidMessage)]
    // 1 to 9, then 0 to 7: S = 368, r = 5, check character 7.
    [InlineData("123456789012345677", IdCard.ValidMessage)]
    [InlineData("12345678901234567X", IdCard.InvalidMessage)]
    [InlineData("11010519491231002X", IdCard.ValidMessage)]
    // Typed with a Chinese input method: full-width digits count as digits.
    [InlineData("１１０１０５１９４９１２３１００２Ｘ", IdCard.ValidMessage)]
    [InlineData("00000000000000000", IdCard.LengthMessage)]
    [InlineData("0000000000000000011", IdCard.LengthMessage)]
    [InlineData("", IdCard.LengthMessage)]
    // An X among the first seventeen is no digit: a mismatch, never a pass or a failure of the form.
    [InlineData("X00000000000000001", IdCard.InvalidMessage)]
    [InlineData("0000000000000000X1", IdCard.InvalidMessage)]
    public void The_form_shows_the_verdict_on_the_typed_number(string typed, string verdict)
    {
        var screen = new SettingsScreen();
        screen.OpenRealNameForm();

        screen.Type(typed);
        screen.Round.Click(screen.ButtonNamed("BtnConfirm"));

        Assert.Equal(verdict, screen.Verdict);
    }

    [Fact]
    public void Letters_are_not_taken_erasing_corrects_a_typo_and_enter_confirms()
    {
        var screen = new SettingsScreen();
        screen.OpenRealNameForm();

        screen.Type("1234a567-89012 3456779");
        screen.Erase(2);
        screen.Type("7\n");

        Assert.Equal("123456789012345677", screen.Check.Input!.Text);
        Assert.Equal(IdCard.ValidMessage, screen.Verdict);
    }

    [Fact]
    public void The_form_opens_from_the_settings_panel_and_closes_back_to_it_by_its_button_or_escape()
    {
        var screen = new SettingsScreen();
        screen.Open();
        Assert.False(screen.Form.ActiveInHierarchy);

        screen.Round.Click(screen.ButtonNamed("BtnRealName"));
        Assert.True(screen.Form.ActiveInHierarchy);
        Assert.True(screen.Check.Input!.IsFocused);
        screen.Round.Click(screen.ButtonNamed(RealNameForm.CloseName));
        Assert.False(screen.Form.ActiveInHierarchy);
        Assert.True(screen.PanelShows);

        screen.Round.Click(screen.ButtonNamed("BtnRealName"));
        screen.PressEscape();
        Assert.False(screen.Form.ActiveInHierarchy);
        Assert.True(screen.PanelShows);
        screen.PressEscape();

        Assert.False(screen.PanelShows);
        Assert.True(screen.Round.HomeShows);
    }
}
