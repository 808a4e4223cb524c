/*
 * Loads a single customer figure into a headless host, so tests can play its animations, run time
 * forward and inspect its parts. The constructor makes a one-scene host, loads that scene and runs
 * a frame; Stage.Build runs along the way and hands the finished figure back through Root, which
 * Animator, Changer and Part read. Each stage owns its host and has to be disposed, while the
 * looks are shared between stages.
 */
using System.Collections;
using ScoopShop.Content;
using ScoopShop.Content.Art.Customers;
using ScoopShop.Content.Scenes;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Game.Level;

namespace ScoopShop.Tests.Customers;

/// <summary>One customer figure alone on a headless stage, its first frame run.</summary>
internal sealed class FigureStage : IDisposable
{
    /// <summary>
    /// Built on first use and then shared, so a test that wrote to the array would change it for
    /// the others.
    /// </summary>
    private static readonly Lazy<CharacterStruct[]> looks = new(() => CustomerLooks.All(GameContent.Shared));

    public FigureStage(int look = 0, bool startAway = false)
    {
        Host = new HeadlessHost(new SceneBuilder[] { new Stage(this, look, startAway) });
        Host.Runtime.Scenes.Load(0);
        Host.RunFrame();
    }

    public static CharacterStruct[] Looks => looks.Value;

    public HeadlessHost Host { get; }
    /// <summary>
    /// Null until Stage.Build has run, which the constructor sees to before it returns.
    /// </summary>
    public SceneObject Root { get; private set; } = null!;
    public Animator Animator => Root.GetComponent<Animator>()!;
    public CharacterChanger Changer => Root.GetComponent<CharacterChanger>()!;
    public SceneObject Part(string path) => Root.Find(path) ?? throw new InvalidOperationException($"no part at {path}");

    public IEnumerable<string> Warnings()
    {
        foreach (var (level, text) in Host.LogLines)
            if (level is LogLevel.Warning or LogLevel.Error) yield return text;
    }

    public void Play(string state) => Animator.Play(state);

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Dispose() => Host.Dispose();

    private sealed class Stage : SceneBuilder
    {
        private readonly FigureStage stage;
        private readonly int look;
        private readonly bool away;

        public Stage(FigureStage stage, int look, bool away)
        {
            this.stage = stage;
            this.look = look;
            this.away = away;
        }

        public override string Name => "Stage";

        public override IEnumerator Build(Scene scene)
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.Size = new System.Numerics.Vector2(1920, 1080);
            canvas.AddComponent<ScoopShop.Engine.UI.Canvas>();
            stage.Root = CustomerFigureBuilder.Build(canvas, Looks, look, away);
            yield break;
        }
    }
}
