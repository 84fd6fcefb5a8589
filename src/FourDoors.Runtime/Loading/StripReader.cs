/*
 * Reads one object's strip into a Strip, taking a single cell from 'art' and further ones from
 * 'cells', which Cell reads. An absent number list quietly takes its default; a malformed one
 * takes the same default but is also noted as a problem.
 */
using FourDoors.Runtime.Scenes;
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads an object's strip: its window, origin, starting position and pictures.</summary>
internal sealed class StripReader(YamlValues values)
{
    private static readonly HashSet<string> Keys = ["window", "origin", "position", "art", "size", "cells"];

    public Strip? Read(YamlNode yaml, string owner)
    {
        if (values.Mapping(yaml, owner, "strip") is not { } map)
        {
            return null;
        }

        values.CheckKeys(map, Keys, owner, "strip ");
        // Read before the cells, because its size is the default for theirs.
        var window = values.Numbers(Child(map, "window"), owner, "strip window", 2) ?? [1, 1];
        var origin = values.Numbers(Child(map, "origin"), owner, "strip origin", 2) ?? [0, 0];
        var position = values.Numbers(Child(map, "position"), owner, "strip position", 2) ?? [0, 0];
        var cells = new List<StripCell>();
        if (Child(map, "art") is { } art)
        {
            var size = values.Numbers(Child(map, "size"), owner, "strip size", 2) ?? window;
            // All the pictures under 'art' go into this one cell at [0, 0].
            cells.Add(new StripCell(0, 0, size[0], size[1], values.ArtList(art, owner)));
        }

        if (Child(map, "cells") is { } list)
        {
            cells.AddRange(values.Sequence(list, owner).Select(item => Cell(item, owner, window)).OfType<StripCell>());
        }

        // The casts drop the fraction toward zero: a position of [1.9, -0.5] becomes (1, 0).
        return new Strip(window[0], window[1], origin[0], origin[1], (int)position[0], (int)position[1], cells);
    }

    private StripCell? Cell(YamlNode yaml, string owner, float[] window)
    {
        if (values.Mapping(yaml, owner, "strip cell") is not { } cell)
        {
            return null;
        }

        // StripStopsCheck compares this place exactly with origin x minus stop x and origin y plus
        // stop y: origin [2, 0] and stop (1, 3) need a cell at [1, 3].
        var at = values.Numbers(Child(cell, "at"), owner, "cell at", 2) ?? [0, 0];
        var size = values.Numbers(Child(cell, "size"), owner, "cell size", 2) ?? window;
        return new StripCell(at[0], at[1], size[0], size[1], values.ArtList(Child(cell, "art"), owner));
    }
}
