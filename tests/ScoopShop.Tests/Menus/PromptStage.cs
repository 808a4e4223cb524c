/*
 * Runs one or more starts of a single small scene on a headless host. The constructor hands the
 * host a Stage builder and calls Start, which loads scene 0 and runs a frame, so a new instance
 * can be inspected at once. The builder keeps the chosen flags, so each later Start builds the
 * same set of components again while the host lives on. Disposing the stage disposes the host.
 */
using System.Collections;
using System.Numerics;
using ScoopShop.Analytics;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;
using ScoopShop.Menus;

namespace ScoopShop.Tests.Menus;

/// <summary>
/// A scene of its own for the small prompt components: the app settings, three hidden panels,
/// and whichever of the components a test asks for. Loading it again is another start.
/// </summary>
internal sealed class PromptStage : IDisposable
{
    /// <summary>
    /// The settings below hold only the part before the question mark, so a test that expects this
    /// address also checks that the id is appended.
    /// </summary>
    public const string StorePage = "https://store.test/app?id=com.scoopshop.game";

    public PromptStage(string? dataFolder = null, bool buttons = false, bool popup = false, bool privacy = false, bool withSettings = true)
    {
        Host = new HeadlessHost(new SceneBuilder[] { new Stage(buttons, popup, privacy, withSettings) }, dataFolder);
        Start();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    /// <summary>
    /// Inactive objects are searched too. A component that was not asked for comes back as null
    /// despite the non-null type, and the test then fails where it first uses it.
    /// </summary>
    public T Get<T>() where T : class => Runtime.Find<T>(includeInactive: true)!;
    public SceneObject Panel(string name) => Runtime.ActiveScene!.FindDeep(name)!;

    /// <summary>Loads the scene afresh and runs its first frame.</summary>
    public void Start()
    {
        Runtime.Scenes.Load(0);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();

    private sealed class Stage : SceneBuilder
    {
        private readonly bool buttons, popup, privacy, withSettings;

        public Stage(bool buttons, bool popup, bool privacy, bool withSettings) =>
            (this.buttons, this.popup, this.privacy, this.withSettings) = (buttons, popup, privacy, withSettings);

        public override string Name => "Prompts";

        public override IEnumerator Build(Scene scene)
        {
            // Skipped while the static instance is still set, so another start does not add a
            // second settings object.
            if (withSettings && AssignAdIds_Zel.instance == null)
            {
                var settings = scene.CreateRoot("AssignAdIds").AddComponent<AssignAdIds_Zel>();
                settings.storePageBase = "https://store.test/app";
                settings.privacypolicy = "https://test.example/privacy";
                settings.moreGames = "https://test.example/games";
            }
            var canvas = scene.CreateRoot("Canvas");
            canvas.Size = new Vector2(1920, 1080);
            canvas.AddComponent<Canvas>();
            SceneObject Hidden(string name)
            {
                var o = new SceneObject(name, canvas) { Size = new Vector2(400, 300) };
                // Hidden from the outset, so a panel that a test finds visible was opened by the
                // component under test.
                o.SetActive(false);
                return o;
            }
            var exit = Hidden("ExistPanel");
            var rate = Hidden("RateUs");
            var consent = Hidden("GDPRPanel");
            if (buttons)
            {
                // The panels are assigned after AddComponent returns, so nothing the component
                // does while being added can rely on them.
                var b = canvas.AddComponent<MainMenuButtons_Zel>();
                (b.ExistPanel, b.RateUs, b.GDPRPanel) = (exit, rate, consent);
            }
            if (popup) canvas.AddComponent<PopupHandler_Zel>().rateUsPopUp = Hidden("RatePopup");
            if (privacy)
            {
                // Unlike the other panels this one starts visible, since its own component has to
                // hide it once the policy was accepted.
                var panel = new SceneObject("PrivacyPanel", canvas) { Size = new Vector2(400, 300) };
                panel.AddComponent<PrivacyPanel_Zel>();
            }
            yield break;
        }
    }
}
