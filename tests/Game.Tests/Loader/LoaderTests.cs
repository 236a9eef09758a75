/*
 * Follows the policy loader through its whole life on a hand-built canvas: it hides its popup,
 * answers both buttons, survives a scene change and is destroyed. The accepted flag is then read
 * back from the data folder.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Framework;

namespace Vyx.Game.Tests.Loader;

[Collection("Framework")]
public sealed class LoaderTests
{
    [Fact]
    public void The_policy_popup_hides_at_start_and_its_accept_button_records_the_flag()
    {
        using var dir = new TempFolder();
        using (var run = new FrameworkRun(dir.Path, FrameworkRun.Config()))
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var popup = new SceneObject("Policy popup", canvas.Transform);
            var policy = new SceneObject("Policy", popup.Transform).AddComponent<Button>();
            var accept = new SceneObject("Accept policy", popup.Transform).AddComponent<Button>();
            var opened = new List<string?>();
            var loader = new SceneObject("Loader").AddComponent(new global::Loader
            {
                policyPopup = popup, policyBtn = policy, acceptPolicyBtn = accept, policyUrl = "https://example.com/p", OpenUrl = u =>
                {
                    opened.Add(u);
                    return true;
                },
            });
            // The instance is set as soon as the component is added, before a frame has run.
            Assert.Same(loader, global::Loader.instance);
            run.Loop.RunFrame();
            Assert.False(popup.ActiveSelf);

            // The first frame hid the popup, so it is shown again to prove that accepting hides
            // it.
            popup.SetActive(true);
            policy.Click();
            Assert.Equal(["https://example.com/p"], opened);
            accept.Click();
            Assert.True(global::Loader.Data.instance.isPolicyAccepted);
            Assert.False(popup.ActiveSelf);

            run.Loop.Scenes.Register(1, "Next", () => { });
            run.Loop.Scenes.LoadNow(1);
            Assert.False(loader.IsDestroyed);
            loader.Destruct();
            run.Loop.RunFrame();
            Assert.Null(global::Loader.instance);
            Assert.True(loader.IsDestroyed);
        }
        // Read after the inner block has disposed the run, so the flag need not be on disk any
        // earlier.
        Assert.Equal("""{"isPolicyAccepted":true}""", System.IO.File.ReadAllText(dir["(Loader+Data).ea"]));
    }
}
