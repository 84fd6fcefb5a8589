/*
 * Runs the content validator over the real content, which must pass, and over copies with one
 * planted fault, which must be reported exactly. Each faulty test edits a ContentCopy, validates
 * its folder and matches the whole problem list, so an extra or missing report fails too. Expected
 * line numbers are looked up in the edited copy, not written down, so they survive changes to the
 * content.
 */
using System.Text.RegularExpressions;
using FourDoors.Runtime.Loading;
using Xunit;

namespace FourDoors.Tests.Content;

public sealed class ContentTests
{
    private const string CloseUps = "scenes/main/closeups.yaml";
    private const string ItemBox = "scenes/main/itembox.yaml";

    [Fact]
    public void Every_scene_loads_and_binds_and_every_picture_and_sound_reads()
    {
        var report = ContentValidator.Validate(ContentFolder.Locate());

        Assert.Empty(report.Problems);
        // A scene added to or removed from the content needs this count changed.
        Assert.Equal(3, report.Scenes);
        Assert.True(report.Pictures > 0);
    }

    [Fact]
    public void A_close_up_that_leaves_out_a_field_its_handler_needs_is_named_by_file_line_instance_handler_and_field()
    {
        using var copy = new ContentCopy();
        // Edit asserts that the text is there, so rewording this entry in the content fails here
        // and not as a missing problem.
        copy.Edit(CloseUps, "      UpRightToru01:\n", "");

        var report = ContentValidator.Validate(copy.Folder);

        // The light falls out of the cup at the end of the cup's animation, which shows its close-up.
        var cup = copy.LineOf(CloseUps, "- id: cup");
        var problem = Assert.Single(report.Problems);
        var match = Regex.Match(
            problem,
            $@"^{CloseUps}:(\d+): CupTipAnimation: handler 'cup\.RightDeruAniFalse' uses field 'UpRightToru01' \(in ItemScript\.RightDeruAniFalse\), which instance 'cup' \({CloseUps}:{cup}\) leaves unbound$");
        Assert.True(match.Success, problem);
        // The reported line may be anywhere from the object's name to its call of the handler, as
        // the clip entry lies between them.
        Assert.InRange(int.Parse(match.Groups[1].Value), copy.LineOf(CloseUps, "- name: CupTipAnimation"), copy.LineOf(CloseUps, "cup.RightDeruAniFalse"));
    }

    /// <summary>
    /// One shifted cell gives two problems: the place the strip shows is empty, and the cell now
    /// lies where it is never shown. At strip position (-110, 990) the window looks at 110 + 110 =
    /// 220, so the cell must be at [220, 990].
    /// </summary>
    [Theory]
    [InlineData("at: [110, 1320]", "at: [110, 1330]", "ItemBox01: no cell at [110, 1320], which the strip shows at (0, 1320)", "ItemBox01: cell at [110, 1330] is shown")]
    [InlineData("at: [220, 990]", "at: [230, 990]", "ItemBox03: no cell at [220, 990], which the strip shows at (-110, 990)", "ItemBox03: cell at [230, 990] is shown")]
    public void An_item_cell_shifted_off_the_place_the_logic_shows_is_named_where_it_is_missing_and_where_it_lies(string from, string to, string missing, string stray)
    {
        using var copy = new ContentCopy();
        copy.Edit(ItemBox, from, to);

        var report = ContentValidator.Validate(copy.Folder);

        // The first instance in the scene that moves the strip is named; which one depends on the rooms.
        // The line is the strip object's.
        var strip = copy.LineOf(ItemBox, $"- name: {missing[..missing.IndexOf(':')]}");
        // Order matters here: the missing cell is reported before the stray one, both at the
        // strip's line.
        Assert.Collection(
            report.Problems,
            p => Assert.Matches($@"^{Regex.Escape($"{ItemBox}:{strip}: {missing}")}, a position instance '[^']+' moves it to$", p),
            p => Assert.Matches($@"^{Regex.Escape($"{ItemBox}:{strip}: {stray}")} at no position instance '[^']+' moves the strip to$", p));
    }

    [Theory]
    [InlineData("cut", "^art/hall/corner.svg:3: is not well-formed XML: ")]
    [InlineData("garbage", "^art/hall/corner.svg:1: is not well-formed XML: ")]
    public void A_picture_that_cannot_be_drawn_is_named_with_its_file_and_where_the_XML_breaks_its_line(string fault, string said)
    {
        const string corner = "art/hall/corner.svg";
        using var copy = new ContentCopy();
        switch (fault)
        {
            case "cut":
                copy.Truncate(corner, "<defs>");
                break;
            default:
                File.WriteAllBytes(Path.Combine(copy.Root, corner), [0xFF, 0xFE, 0x00, 0x3C]);
                break;
        }

        var report = ContentValidator.Validate(copy.Folder);

        Assert.Matches(said, Assert.Single(report.Problems));
    }
}
