using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The one menu button a player would press next, if any is on show.</summary>
internal static class MenuButtons
{
    public static Button? OnShow()
    {
        // An advert or a panel over the screen comes first: its close button, once it can be pressed.
        if (OpenPanels.Topmost() is { } overlay)
            return overlay.CloseButton is { Interactable: true, IsActiveAndEnabled: true } closeOverlay ? closeOverlay : null;

        var menu = GameManager.gm?.mm;
        if (menu is null || menu.IsDestroyed) return null;

        if (menu._buttonNext is { ActiveInHierarchy: true } next)
            return next.GetComponentInChildren<Button>();

        // A round that ran out of time ends on the final board; its first button plays on.
        if (FinalBoard() is { _buttonNext: { ActiveInHierarchy: true } boardNext })
            return boardNext.GetComponentInChildren<Button>();

        // The home screen lies over an offered buff panel, so it comes first.
        if (GameManager.gm is { IsFirstRound: true, IsPlaying: false } && StartButton() is { IsActiveAndEnabled: true } start)
            return start;

        if (menu.ObjBuffPanel is { ActiveInHierarchy: true } buff && buff.GetComponent<BuffPanel>() is { } panel)
        {
            // The claim button waits for an advert; untick the offer and close it.
            if (panel.BtnClose is { IsActiveAndEnabled: true } close) return close;
            return buff.GetComponent<ToogleHelper>()?.BtnToggle;
        }
        return null;
    }

    private static Button? StartButton()
    {
        var cached = _start;
        if (cached.IsAlive()) return cached!.Btn;
        _start = Scenes.FindFirst<BtnStart>();
        return _start?.Btn;
    }

    private static FinalLeaderBoard? FinalBoard()
    {
        if (!_board.IsAlive()) _board = Scenes.FindFirst<FinalLeaderBoard>(includeInactive: true);
        return _board;
    }

    private static BtnStart? _start;
    private static FinalLeaderBoard? _board;
}
