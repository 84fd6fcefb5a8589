/*
 * Feeds faulty scene and sound files to the loader and checks the problems it reports, down to
 * file, line and object. A test writes its YAML through TestContent and then takes one of three
 * routes: starting a runtime, which throws ContentLoadException with the problems;
 * ContentValidator, which returns them in a report; or SceneBuilder.Check, which returns them for
 * a chosen set of classes. The last test loads a valid scene to pin how included files join it.
 * Expected line numbers count the scene header that TestContent puts before the given YAML.
 */
using FourDoors.Game.Platform;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Scenes;
using FourDoors.Runtime.Tests.Support;

namespace FourDoors.Runtime.Tests;

public sealed class LoadingTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("instances: [{ id: a, class: Nobody }]", "a: unknown class 'Nobody'")]
    [InlineData("instances: [{ id: a, class: Probe, fields: { Missing: Door } }]", "a: Probe has no field 'Missing'")]
    [InlineData("instances: [{ id: a, class: Probe, fields: { Target: Nowhere } }]", "a: field 'Target' names unknown object 'Nowhere'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], button: [a.Nothing] }]\ninstances: [{ id: a, class: Probe }]", "B: Probe has no handler 'Nothing'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], button: [z.Hit] }]", "B: names unknown instance 'z' in 'z.Hit'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], button: [Hit] }]", "B: 'Hit' is not of the form instance.Handler")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], art: none.svg }]", "B: art 'none.svg' does not exist")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], art: ../../etc/passwd }]", "B: art '../../etc/passwd' does not exist")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], clip: { length: 1, show: [[0.5, Ghost]] } }]", "B: names unknown object 'Ghost'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], clip: { length: 1, events: [[2, a.Hit]] } }]\ninstances: [{ id: a, class: Probe }]", "B: clip cue at 2 lies outside the clip's length 1")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], sound: boom }]", "B: names unknown sound 'boom'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1] }]", "B: rect must be 4 numbers")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], colour: red }]", "B: unknown key 'colour'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1] }, { name: B, rect: [0, 0, 1, 1] }]", "two objects named 'B'")]
    [InlineData("objects: [{ name: B, rect: [0, 0, 1, 1], ? [k] : v }]", "B: unknown key '[ k ]'")]
    [InlineData("objects: [&b { name: B, rect: [0, 0, 1, 1], children: [*b] }]", "B: contains itself (through an alias)")]
    [InlineData("instances: [{ id: a, class: Probe, field: { Target: B } }]", "a: unknown key 'field'")]
    [InlineData("include: [s/gone.yaml]", "scenes/S.yaml:2: include: file 'scenes/s/gone.yaml' does not exist")]
    public void A_fault_in_a_scene_file_is_a_load_error_naming_file_and_object(string yaml, string expected)
    {
        content.Scene("S", yaml);

        var error = Assert.Throws<ContentLoadException>(() => content.Runtime("S"));

        // The match is on a fragment because path and line come before it. Exactly one problem may
        // contain it, though a row may yield other problems as well.
        var problem = Assert.Single(error.Problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
        Assert.StartsWith("scenes/S.yaml", problem.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows break the syntax itself: a bracket left open in a rect, a tab used as indentation,
    /// an open list and an open mapping. No object can be read from such a file.
    /// </summary>
    [Theory]
    [InlineData("objects:\n  - name: B\n    rect: [0, 0, 1080, 1920\n    art: pic.svg\n  - name: C\n    rect: [0, 0, 1, 1]\n")]
    [InlineData("objects:\n  - name: B\n\t rect: [0, 0, 1, 1]\n")]
    [InlineData("objects:\n  - name: B\n    art: [\n    rect: [0, 0, 1, 1]\n")]
    [InlineData("objects:\n  - name: B\n    rect: [0, 0, 1, 1]\n    clip: { length: 1,\n")]
    public void A_file_that_is_not_yaml_is_one_problem_with_its_line_not_a_crash(string yaml)
    {
        content.Scene("S", yaml);

        var error = Assert.Throws<ContentLoadException>(() => content.Runtime("S"));

        // A syntax fault stops the reading, so nothing else may be listed. Its subject is the word
        // yaml instead of an object's name, and a line above zero shows that the parser's position
        // was kept.
        var problem = Assert.Single(error.Problems);
        Assert.Equal("yaml", problem.Subject);
        Assert.True(problem.Line > 0, problem.ToString());
    }

    [Fact]
    public void The_validator_lists_a_missing_art_folder_and_a_bad_sound_as_problems()
    {
        content.Scene("S", "objects: []");
        File.WriteAllText(content.Content.SoundsFile, "click:\n  parts:\n    - { wave: organ, freq: 800 }\n");
        // With the folder gone as well, the validator has to report both faults in one run instead
        // of failing at the first. The comparison also fixes their order, sounds before art.
        Directory.Delete(content.Content.ArtDir, recursive: true);

        var report = ContentValidator.Validate(content.Content);

        Assert.Equal(
            ["sounds.yaml:3: click: 'organ' is not one of sine, square, triangle, saw, noise", $"{content.Content.ArtDir}: the art folder is missing"],
            report.Problems);
    }

    [Theory]
    [InlineData("- click\n- chime\n", "sounds.yaml:1: file: must be a mapping of sound name: recipe")]
    [InlineData("# nothing yet\n\n  just words\n", "sounds.yaml:3: file: must be a mapping of sound name: recipe")]
    [InlineData("# nothing yet\n", "sounds.yaml: file: must be a mapping of sound name: recipe")]
    [InlineData("click: loud\n", "sounds.yaml:1: click: a recipe must be a mapping")]
    public void Sound_recipes_that_are_not_a_mapping_of_recipes_are_a_listed_problem(string yaml, string expected)
    {
        content.Scene("S", "objects: []");
        File.WriteAllText(content.Content.SoundsFile, yaml);

        var report = ContentValidator.Validate(content.Content);

        Assert.Equal([expected], report.Problems);
    }

    [Fact]
    public void A_duplicate_name_names_both_places_and_the_run_goes_on_to_list_every_other_problem()
    {
        content.Scene("S", """
            objects:
              - name: Door
                rect: [0, 0, 9, 9]
              - name: Shelf
                rect: [0, 0, 9, 9]
                art: missing.svg
                clip: { length: 1, show: [[0.5, Knob]] }
            instances: [{ id: a, class: Nobody }]
            include: [s/more.yaml]
            """);
        Directory.CreateDirectory(Path.Combine(content.Root, "scenes", "s"));
        File.WriteAllText(Path.Combine(content.Root, "scenes", "s", "more.yaml"), """
            objects:
              - name: Door
                rect: [0, 0, 9, 9]
                children:
                  - { name: Knob, rect: [0, 0, 1, 1], button: [b.Hit] }
            """);

        // The problems are sorted before they are compared, so the test does not depend on the
        // order in which the checks find them.
        var report = ContentValidator.Validate(content.Content);

        // The second Door is left out, but its child Knob stays: the clip that shows it is no fault.
        Assert.Equal(
            [
                "scenes/S.yaml:7: Shelf: art 'missing.svg' does not exist",
                "scenes/S.yaml:9: a: unknown class 'Nobody'",
                "scenes/s/more.yaml:2: Door: two objects named 'Door': the other is at scenes/S.yaml:3",
                "scenes/s/more.yaml:5: Knob: names unknown instance 'b' in 'b.Hit'",
            ],
            report.Problems.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row is a piece of a clip with the faulty entry marked by a trailing comment. Most rows
    /// put a good entry first, so reporting the start of the list instead of the entry would give
    /// the wrong line.
    /// </summary>
    [Theory]
    [InlineData("move:\n  - [0, 0, 0]\n  - [0.5, 0]  # here", "move key must be 3 numbers")]
    [InlineData("opacity:\n  - [0, 1]\n  - [0.5, 1]\n  - [0.2, 0]  # here", "opacity keys must be in time order")]
    [InlineData("events:\n  - [0.2, a.Hit]\n  - [0.5]  # here", "events entries are [time, name]")]
    [InlineData("events:\n  - [0.2, a.Hit]\n  - [0.5, Hit]  # here", "'Hit' is not of the form instance.Handler")]
    [InlineData("events:\n  - [0.2, a.Hit]\n  - [2, a.Hit]  # here", "clip cue at 2 lies outside the clip's length 1")]
    [InlineData("events:\n  - [0.2, a.Hit]\n  - [0.5, a.Nothing]  # here", "Probe has no handler 'Nothing'")]
    [InlineData("show:\n  - [0, B]\n  - [0.5, Ghost]  # here", "names unknown object 'Ghost'")]
    [InlineData("sounds:\n  - [0, click]\n  - [0.5, boom]  # here", "names unknown sound 'boom'")]
    [InlineData("frames:\n  - [0, pic.svg]\n  - [0.5, none.svg]  # here", "art 'none.svg' does not exist")]
    [InlineData("ease: out\ncolour: red  # here", "unknown clip key 'colour'")]
    public void A_fault_inside_a_clip_names_the_line_of_its_entry(string entries, string expected)
    {
        // Six spaces put the entries beside length, inside the clip. The instance a is added so
        // that a.Hit resolves and only the marked entry is at fault.
        var yaml = "objects:\n  - name: B\n    rect: [0, 0, 1, 1]\n    clip:\n      length: 1\n"
            + string.Concat(entries.Split('\n').Select(line => $"      {line}\n"))
            + "instances: [{ id: a, class: Probe }]\n";
        content.Scene("S", yaml);
        // The header is put back before counting, and 1 is added because the index starts at zero.
        // In the first row the mark is at index 8, so the expected line is 9.
        var line = Array.FindIndex(("scene: S\n" + yaml).Split('\n'), l => l.EndsWith("# here", StringComparison.Ordinal)) + 1;

        var error = Assert.Throws<ContentLoadException>(() => content.Runtime("S"));

        // The whole message must match and stand alone, so a fault in one entry may not cause
        // further problems.
        Assert.Equal($"scenes/S.yaml:{line}: B: {expected}", Assert.Single(error.Problems).ToString());
    }

    [Fact]
    public void A_strip_field_needs_a_strip_object()
    {
        // Check needs the services of a running game, and S has a fault, so a second, empty scene
        // is started to supply them.
        content.Scene("Empty", "objects: []");
        content.Scene("S", "objects: [{ name: B, rect: [0, 0, 1, 1] }]\ninstances: [{ id: a, class: StripUser, fields: { Slot: B } }]");
        var classes = new Dictionary<string, Type> { ["StripUser"] = typeof(StripUser) };
        // The class map passed here is what lets the scene name StripUser, a type private to this
        // test class.
        var strict = new SceneBuilder(content.Content, SoundRecipes.Empty, classes);

        var problems = strict.Check("S", content.Runtime("Empty").Services);

        Assert.Contains(problems, p => p.Message == "field 'Slot' needs a strip, and object 'B' has none");
    }

    [Fact]
    public void Included_files_join_the_scene_and_start_hooks_run_in_file_order()
    {
        content.Scene("S", "include: [s/more.yaml]\ninstances: [{ id: first, class: Probe }]");
        Directory.CreateDirectory(Path.Combine(content.Root, "scenes", "s"));
        File.WriteAllText(Path.Combine(content.Root, "scenes", "s", "more.yaml"), "objects: [{ name: Extra, rect: [0, 0, 5, 5] }]\ninstances: [{ id: second, class: Probe }]");

        var runtime = content.Runtime("S");

        Assert.NotNull(runtime.Scene.Find("Extra"));
        // The included file's instances start before those of the file that includes it, so the
        // ids run opposite to the start order.
        Assert.Equal(["second.start", "first.start"], Probe.Calls);
    }

    /// <summary>
    /// Exists for its one field: the type of Slot makes the builder demand a strip, while object B
    /// has only a rect.
    /// </summary>
    private sealed class StripUser : Behaviour
    {
        public IUiRect Slot = null!;
    }
}
