/*
 * Checks that unbound scene fields are found when a scene is checked, before a handler runs. Most
 * tests pass YAML to Check, which stores it as scene S and runs SceneBuilder.Check with the nested
 * behaviour classes, then compare the problems returned. Each handler of Reacher gets to a field
 * by a different route, or schedules a call in a way that cannot be followed. One test skips Check
 * and binds a Probe directly, to cover the failure at first use.
 */
using FourDoors.Game.Platform;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

/// <summary>The loader reads from the compiled handlers which fields they can reach and refuses a
/// scene whose instance leaves one of them unbound.</summary>
public sealed class FieldContractTests : IDisposable
{
    /// <summary>
    /// HANDLER is replaced by the method under test. The text stays on one line because the tests
    /// expect exact line numbers, which run one higher than in the string passed: B is on its first
    /// line and is reported at 2.
    /// </summary>
    private const string Objects = "objects: [{ name: Own, rect: [0, 0, 1, 1] }, { name: Inherited, rect: [0, 0, 1, 1] }, { name: B, rect: [0, 0, 9, 9], button: [r.HANDLER] }]\n";

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The third value is the place where the field is used, which often differs from the handler.
    /// A lambda or local function is reported under the method around it, and an overridden method
    /// under the class that overrides it.
    /// </summary>
    [Theory]
    [InlineData(nameof(Reacher.Direct), "Own", "Reacher.Direct")]
    [InlineData(nameof(Reacher.ThroughBaseHelper), "Inherited", "ReacherBase.ShowInherited")]
    [InlineData(nameof(Reacher.ThroughVirtual), "Own", "Reacher.Step")]
    [InlineData(nameof(Reacher.ThroughLambda), "Own", "Reacher.ThroughLambda")]
    [InlineData(nameof(Reacher.ThroughLocalFunction), "Own", "Reacher.ThroughLocalFunction")]
    [InlineData(nameof(Reacher.ThroughProperty), "Own", "Reacher.Views")]
    [InlineData(nameof(Reacher.ThroughDelayedCall), "Own", "Reacher.Direct")]
    [InlineData(nameof(Reacher.ThroughInterface), "Own", "Reacher.Press")]
    [InlineData(nameof(Reacher.ThroughTableOfAnotherClass), "Own", "the static set-up of Pictures")]
    [InlineData(nameof(Reacher.OnlyOnARareBranch), "Own", "Reacher.OnlyOnARareBranch")]
    public void A_button_handler_that_can_reach_an_unbound_field_is_named_with_file_line_instance_and_field(string handler, string field, string usedIn)
    {
        var problems = Check(Objects.Replace("HANDLER", handler) + "instances:\n  - id: r\n    class: Reacher\n");

        // The instance binds neither Own nor Inherited, so a single problem also shows that only
        // the field the handler reaches is reported.
        var problem = Assert.Single(problems);
        Assert.Equal("scenes/S.yaml:2: B: " +
            $"handler 'r.{handler}' uses field '{field}' (in {usedIn}), which instance 'r' (scenes/S.yaml:4) leaves unbound", problem.ToString());
    }

    [Theory]
    [InlineData(nameof(Reacher.Direct))]
    [InlineData(nameof(Reacher.ThroughBaseHelper))]
    [InlineData(nameof(Reacher.ThroughDelayedCall))]
    [InlineData(nameof(Reacher.OnlyStaticState))]
    public void Handlers_whose_fields_are_all_bound_pass(string handler)
    {
        // A field key without a value still counts as bound here.
        var problems = Check(Objects.Replace("HANDLER", handler) + "instances: [{ id: r, class: Reacher, fields: { Own:, Inherited: } }]");

        Assert.Empty(problems);
    }

    [Fact]
    public void A_clip_event_handler_is_held_to_the_contract_too()
    {
        var problems = Check("objects: [{ name: Own, rect: [0, 0, 1, 1], clip: { length: 1, events: [[0.5, r.Direct]] } }]\ninstances: [{ id: r, class: Reacher }]");

        Assert.Contains(problems, p => p.ToString().StartsWith("scenes/S.yaml:2: Own: handler 'r.Direct' uses field 'Own'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_hook_is_held_to_the_contract_at_its_instance()
    {
        var problems = Check("objects: [{ name: Own, rect: [0, 0, 1, 1] }]\ninstances:\n  - id: s\n    class: StartUser\n");

        var problem = Assert.Single(problems);
        // No object calls the start hook, so the problem is placed at the instance: its id and
        // line stand where a button's would.
        Assert.Equal("scenes/S.yaml:4: s: OnSceneStart of 's' uses field 'Own' (in StartUser.OnSceneStart), which instance 's' (scenes/S.yaml:4) leaves unbound", problem.ToString());
    }

    [Theory]
    [InlineData(nameof(Reacher.DelayedByVariableName), "schedules a handler whose name is not a constant")]
    [InlineData(nameof(Reacher.DelayedNoHandler), "schedules 'Nothing', which is no handler of Reacher")]
    public void A_delayed_call_the_loader_cannot_follow_is_a_problem(string handler, string said)
    {
        // Both fields are bound, so the delayed call itself is the only thing left to report.
        var problems = Check(Objects.Replace("HANDLER", handler) + "instances: [{ id: r, class: Reacher, fields: { Own:, Inherited: } }]");

        Assert.Contains(said, Assert.Single(problems).Message);
    }

    [Fact]
    public void A_field_left_unbound_past_the_contract_still_fails_at_its_first_use_naming_instance_field_and_scene()
    {
        var probe = new Probe();
        var services = content.Runtime(EmptyScene()).Services;
        var context = new BehaviourContext(services, new SoundBank([], content.Sound, "lonely"), (_, _) => { }, "lonely", "S");
        // Binding with an empty dictionary succeeds; the exception comes only when ShowTarget uses
        // the field.
        BehaviourBinder.Bind(probe, context, new Dictionary<string, object>());

        var unbound = Assert.Throws<UnboundFieldException>(probe.ShowTarget);

        Assert.Equal(("lonely", "Target", "S"), (unbound.InstanceId, unbound.Field, unbound.SceneName));
    }

    private IReadOnlyList<ContentProblem> Check(string yaml)
    {
        // The services come from a runtime on the empty scene, so S is not built before it is
        // checked.
        var services = content.Runtime(EmptyScene()).Services;
        content.Scene("S", yaml);
        // Maps the class names used in the YAML to the nested types; a new test behaviour needs an
        // entry here.
        var classes = new Dictionary<string, Type> { ["Reacher"] = typeof(Reacher), ["StartUser"] = typeof(StartUser) };
        return new SceneBuilder(content.Content, SoundRecipes.Empty, classes).Check("S", services);
    }

    private string EmptyScene()
    {
        content.Scene("Empty", "objects: []");
        return "Empty";
    }

    public class ReacherBase : Behaviour
    {
        public ISceneObject Inherited = null!;

        protected void ShowInherited() => Inherited.Show();

        /// <summary>
        /// Empty on purpose of the test: a search that stopped at this body instead of following
        /// Reacher's override would find no field use.
        /// </summary>
        protected virtual void Step()
        {
        }
    }

    public interface IPressable
    {
        void Press();
    }

    public sealed class Reacher : ReacherBase, IPressable
    {
        private static int presses;

        public ISceneObject Own = null!;

        /// <summary>
        /// Puts the read of Own inside a property getter, so ThroughProperty does not name the
        /// field itself.
        /// </summary>
        private ISceneObject[] Views => [Own];

        public void Direct() => Own.Show();

        public void ThroughBaseHelper() => ShowInherited();

        public void ThroughVirtual() => Step();

        public void ThroughLambda() => new List<int> { 1 }.ForEach(_ => Own.Show());

        public void ThroughLocalFunction()
        {
            Show();

            void Show() => Own.Show();
        }

        public void ThroughProperty() => Views[0].Show();

        /// <summary>
        /// Only the constant name passed to Invoke links this handler to Direct, so the check has
        /// to follow that string.
        /// </summary>
        public void ThroughDelayedCall() => Invoke(nameof(Direct), 1);

        public void OnlyOnARareBranch()
        {
            // The field counts as reachable whatever the value of presses, since the check must
            // cover branches that seldom run.
            if (presses > 1000)
            {
                Own.Show();
            }
        }

        public void OnlyStaticState() => presses++;

        public void ThroughInterface() => ((IPressable)this).Press();

        /// <summary>
        /// An explicit implementation can be called only through IPressable, which is why
        /// ThroughInterface casts first.
        /// </summary>
        void IPressable.Press() => Own.Show();

        public void ThroughTableOfAnotherClass() => Pictures.Of[0](this).Show();

        public void DelayedByVariableName() => Later(nameof(Direct));

        public void DelayedNoHandler() => Invoke("Nothing", 1);

        protected override void Step() => Own.Show();

        /// <summary>
        /// The name reaches Invoke as a parameter, so it is not a constant there even though the
        /// caller passes nameof(Direct).
        /// </summary>
        private void Later(string handler) => Invoke(handler, 1);
    }

    /// <summary>A table of a behaviour's pictures kept outside it, the way the hall keeps its doors.</summary>
    private static class Pictures
    {
        /// <summary>
        /// The read of Own sits in a delegate created by the static initializer, hence the "static
        /// set-up of Pictures" in the expected message.
        /// </summary>
        public static readonly Func<Reacher, ISceneObject>[] Of = [r => r.Own];
    }

    public sealed class StartUser : Behaviour
    {
        public ISceneObject Own = null!;

        protected override void OnSceneStart() => Own.Show();
    }
}
