using FourDoors.Game.Platform;

namespace FourDoors.Game.Items;

/// <summary>The close-up layer over the game: the backdrop and the enlarged views of the items.
/// Closing it forgets any half-set code and turns every item back to its front.</summary>
public partial class ItemScript
{
    // The 26 close-up views in the order they are hidden, grouped as closing puts their items back.
    private (string Name, ISceneObject View)[] CupAndCircleViews =>
    [
        (nameof(UpCupToru), UpCupToru),
        (nameof(UpMaruToru01), UpMaruToru01),
        (nameof(UpMaruToru03), UpMaruToru03),
        (nameof(UpMaruToru04), UpMaruToru04),
    ];

    private (string Name, ISceneObject View)[] DecorationViews =>
    [
        (nameof(UpDekoToru01), UpDekoToru01),
        (nameof(UpDekoToru02), UpDekoToru02),
        (nameof(UpDekoToru03), UpDekoToru03),
    ];

    private (string Name, ISceneObject View)[] LadderAndRingViews =>
    [
        (nameof(UpHasigoToru01), UpHasigoToru01),
        (nameof(UpHasigoToru02), UpHasigoToru02),
        (nameof(UpUkiWaToru01), UpUkiWaToru01),
        (nameof(UpUkiWaToru02), UpUkiWaToru02),
        (nameof(UpUkiWaToru03), UpUkiWaToru03),
        (nameof(UpUkiWaToru04), UpUkiWaToru04),
        (nameof(UpUkiWaToru05), UpUkiWaToru05),
        (nameof(UpUkiWaToru06), UpUkiWaToru06),
        (nameof(UpUkiWaToru07), UpUkiWaToru07),
    ];

    private (string Name, ISceneObject View)[] StopperForkButtonAndLightViews =>
    [
        (nameof(UpSenToru01), UpSenToru01),
        (nameof(UpForkToru01), UpForkToru01),
        (nameof(UpForkToru02), UpForkToru02),
        (nameof(UpButtonToru01), UpButtonToru01),
        (nameof(UpRightToru01), UpRightToru01),
        (nameof(UpRightToru02), UpRightToru02),
        (nameof(UpRightToru03), UpRightToru03),
    ];

    private (string Name, ISceneObject View)[] CapsuleAndEndButtonViews =>
    [
        (nameof(UpCupseleToru01), UpCupseleToru01),
        (nameof(EndButtonToru01), EndButtonToru01),
        (nameof(EndButtonToru02), EndButtonToru02),
    ];

    private IEnumerable<(string Name, ISceneObject View)> CloseUpLayer =>
    [
        .. CupAndCircleViews, .. DecorationViews, .. LadderAndRingViews,
        .. StopperForkButtonAndLightViews, .. CapsuleAndEndButtonViews,
    ];

    /// <summary>Opens the backdrop with no item view on it; the caller shows the one it wants.</summary>
    public void ItemUpFalse()
    {
        ItemUpBackButton.Show();
        Hide(CloseUpLayer);
        ItemTotteruKa();
    }

    public void ItemCloseButton()
    {
        var items = Flags;
        ItemUpBackButton.Hide();
        Hide(CupAndCircleViews);

        items.MaruNo01 = items.MaruNo02 = items.MaruNo03 = items.MaruNo04 = 0;
        items.MaruX01 = items.MaruX02 = items.MaruX03 = items.MaruX04 = 0;
        foreach (var dial in (ReadOnlySpan<IUiRect>)[Maru01, Maru02, Maru03, Maru04])
        {
            dial.MoveTo(0, 0);
        }

        Hide(DecorationViews);
        items.DekoUraOmote = 0;
        items.DekoR = items.DekoY = items.DekoG = items.DekoB = 0;
        items.DekoRx = items.DekoYx = items.DekoGx = items.DekoBx = 0;
        foreach (var part in (ReadOnlySpan<IUiRect>)[DekoRRect, DekoBRect, DekoYRect, DekoGRect])
        {
            part.MoveTo(0, 0);
        }

        Hide(LadderAndRingViews);
        items.UkiwaUraOmote = 0;
        Hide(StopperForkButtonAndLightViews);
        items.RightUraOmote = 0;
        Hide(CapsuleAndEndButtonViews);
        items.EndButtonUraOmote = 0;

        // Hidden so that the new-item cue sounds again the next time it is shown.
        ItemOto01.Hide();
        ItemTotteruKa();
        MenuButton.Show();
    }

    private ISceneObject CloseUp(string name) => CloseUpLayer.First(c => c.Name == name).View;

    private static void Hide(IEnumerable<(string Name, ISceneObject View)> views)
    {
        foreach (var (_, view) in views)
        {
            view.Hide();
        }
    }
}
