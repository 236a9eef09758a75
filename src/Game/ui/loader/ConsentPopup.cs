using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The advertising consent popup of the loading scene: a dimmed screen with a rounded card that asks whether ads
/// may be personalised, with "Accept", "Decline" and "Privacy Policy" buttons wired to <see cref="Loading"/>.
/// It is built hidden; <see cref="Loading.CheckForGDPR"/> shows it.
/// </summary>
internal static class ConsentPopup
{
    private const string Question =
        "Vyx is free and shows ads. May our ad partners use data about how you play to pick ads that suit you?\n\n"
        + "Your answer does not change the game. You can change it any time in Settings.";

    public static SceneObject Build(SceneObject canvas, Loading loading)
    {
        var popup = ShellLook.Fill(canvas, "GDPR Popup");
        popup.AddComponent(new Blocker { Color = ShellLook.Dim });
        var card = ShellLook.Node(popup, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(940, 1240));
        card.AddComponent(new UIPicture { Color = ShellLook.Panel, CornerRadius = ShellLook.Corner });
        SideStripes(card);

        var top = new Vector2(0.5f, 1f);
        ShellLook.Text(ShellLook.Node(card, "Title", top, new Vector2(0, -170), new Vector2(840, 110)), "Your privacy", ShellLook.HeadingSize);
        ShellLook.Text(ShellLook.Node(card, "Question", top, new Vector2(0, -460), new Vector2(820, 440)), Question, ShellLook.BodySize);

        var bottom = new Vector2(0.5f, 0f);
        ShellLook.Button(card, "Accept", "Accept", bottom, new Vector2(0, 480), new Vector2(760, 150), Color.Green)
            .OnClick.Add(loading.OnUserClickAccept);
        ShellLook.Button(card, "Decline", "No, thanks", bottom, new Vector2(0, 300), new Vector2(760, 150), ShellLook.PanelLight)
            .OnClick.Add(loading.OnUserClickCancel);
        ShellLook.Button(card, "Privacy Policy", "Privacy Policy", bottom, new Vector2(0, 130), new Vector2(600, 110),
                Color.Clear, ShellLook.Accent, ShellLook.BodySize)
            .OnClick.Add(loading.OnUserClickPrivacyPolicy);

        popup.SetActive(false);
        return popup;
    }

    /// <summary>A red and a blue bar along the card's top: the game's two sides.</summary>
    private static void SideStripes(SceneObject card)
    {
        var top = new Vector2(0.5f, 1f);
        ShellLook.Node(card, "Red stripe", top, new Vector2(-95, -60), new Vector2(170, 22))
            .AddComponent(new UIPicture { Color = Color.Red, CornerRadius = 11 });
        ShellLook.Node(card, "Blue stripe", top, new Vector2(95, -60), new Vector2(170, 22))
            .AddComponent(new UIPicture { Color = Color.Blue, CornerRadius = 11 });
    }
}
