/*
 * Compiles the texts that RigExpander has written out into index-based arrays for playing. The
 * constructor expands all parts and bursts first, so that names can be looked up whatever their
 * order in the file. ReadPart then fills the rest values and ReadClip turns timelines into
 * channels and cues, both adding to the one list of sprites. Parts must be read before clips,
 * because a sprite channel may copy its part's rest value. Bad input surfaces as a
 * FormatException.
 */
namespace Pebblemoor.Engine;

/// <summary>Turns a rig's source into the data that plays, for one skin.</summary>
internal sealed class RigCompiler
{
    /// <summary>
    /// Sprites in order of first mention. Values hold indexes into this list, so it may only grow
    /// and must not be reordered.
    /// </summary>
    private readonly List<string> _sprites = [];
    private readonly OrderedDictionary<string, Fields> _parts;
    private readonly Dictionary<string, Burst> _bursts;
    /// <summary>
    /// Indexed by Channel.SlotOf, with nine slots to a part: Scale, the fifth property, of part 2
    /// lies at 2 * 9 + 4 = 22.
    /// </summary>
    private readonly Vector4[] _rest;
    private readonly ChannelPool _channels;

    private RigCompiler(RigExpander expander, ChannelPool channels)
    {
        _channels = channels;
        _parts = expander.Parts();
        _bursts = expander.Bursts().ToDictionary(entry => entry.Key, entry => new Burst(entry.Value));
        _rest = new Vector4[_parts.Count * Channel.SlotsPerPart];
    }

    /// <param name="name">The rig's name.</param>
    /// <param name="source">Its file, merged with those that it includes.</param>
    /// <param name="skin">Null for its own look.</param>
    /// <param name="channels">Where the channels that other rigs and skins have too are kept once.</param>
    public static RigData Compile(string name, RigSource source, string? skin, ChannelPool channels)
    {
        var expander = new RigExpander(source, skin);
        var compiler = new RigCompiler(expander, channels);
        // ToArray makes every part fill its rest values and sprites now, before ReadClip needs
        // them.
        var parts = compiler._parts.Select((entry, index) => compiler.ReadPart(index, entry.Key, entry.Value)).ToArray();
        var clips = expander.Clips().ToDictionary(entry => entry.Key, entry => compiler.ReadClip(entry.Key, entry.Value));
        if (expander.Start is { } start && !clips.ContainsKey(start))
            throw new FormatException($"It starts with the clip \"{start}\", which is not there.");

        // The sprites are copied only here, when parts and clips have both added theirs. OrderBy
        // is stable, so parts of equal Z keep the order of the source, later ones in front.
        return new RigData
        {
            Name = name,
            Skin = skin,
            Skins = [.. source.Skins.Keys],
            Start = expander.Start,
            Clips = clips,
            Bursts = compiler._bursts,
            Sprites = [.. compiler._sprites],
            Parts = parts,
            HasTrails = parts.Any(part => part.Trail is not null),
            Rest = compiler._rest,
            SolveOrder = SolveOrder(parts),
            DrawOrder = [.. Enumerable.Range(0, parts.Length).OrderBy(index => parts[index].Z)],
        };
    }

    /// <summary>
    /// Goes depth first and adds a part once its parent and target are in. If part 1 hangs on 2 and
    /// 2 on 0, the order is 0, 2, 1. Beam is not followed, so the order promises nothing about it.
    /// </summary>
    private static int[] SolveOrder(Part[] parts)
    {
        var order = new List<int>();
        for (var index = 0; index < parts.Length; index++)
            Visit(index, 0);

        return [.. order];

        void Visit(int index, int depth)
        {
            if (index < 0 || order.Contains(index))
                return;
            // Without a loop, a path visits each part at most once and even its closing -1 comes
            // no deeper than parts.Length; going deeper proves a loop.
            if (depth > parts.Length)
                throw new FormatException($"The part \"{parts[index].Name}\" hangs on itself.");

            Visit(parts[index].Parent, depth + 1);
            Visit(parts[index].Target, depth + 1);
            order.Add(index);
        }
    }

    private Part ReadPart(int index, string name, Fields fields)
    {
        // The "scale" field goes to Part.Scale below, while the keyed scale rests at one. Move, X,
        // Y, Rotate and Toward rest at the new array's zeros; the sprite's fallback of -1 is the
        // index that "none" gets.
        _rest[Channel.SlotOf(index, PartProperty.Scale)] = Vector4.One;
        ReadRest(PartProperty.Alpha, "alpha", Vector4.One);
        ReadRest(PartProperty.Color, "color", Vector4.One);
        ReadRest(PartProperty.Sprite, "sprite", -Vector4.One);
        var part = new Part
        {
            Name = name,
            Parent = fields.Get("parent", index == 0 ? -1 : 0, PartIndex),
            Position = fields.Get("move", Vector2.Zero, Fields.ParsePair),
            Scale = fields.Get("scale", Vector2.One, Fields.ParsePair),
            Rotation = fields.Number("rotate"),
            Offset = fields.Get("offset", Vector2.Zero, Fields.ParsePair),
            Size = fields.Get<Vector2?>("size", null, text => Fields.ParsePair(text)),
            Additive = fields.Flag("additive"),
            Z = fields.Number("z"),
            Target = fields.Get("target", -1, PartIndex),
            Arc = fields.Number("arc"),
            Face = fields.Flag("face"),
            Beam = fields.Get("beam", -1, PartIndex),
            Trail = fields.Text("trail.sprite") is not { } sprite ? null : new TrailStyle(sprite)
            {
                Width = fields.Number("trail.width", 40),
                Life = fields.Number("trail.life", 0.25f),
                Color = fields.Get("trail.color", Color.White, Fields.ParseColor),
                Additive = fields.Flag("trail.additive"),
            },
        };
        // The other trail fields are read only if "trail.sprite" is there, so a "trail.width"
        // without it is refused here.
        fields.RefuseUnread();
        return part;

        void ReadRest(PartProperty property, string field, Vector4 fallback) =>
            _rest[Channel.SlotOf(index, property)] = fields.Get(field, fallback, text => ParseValue(property, text));
    }

    private Clip ReadClip(string name, Fields fields)
    {
        // ToArray inside each parser keeps its errors within Get. The stable sort puts events
        // before bursts of the same time.
        var cues = fields.Get("events", [], text => Timeline(text).Select(key => new Cue(key.Time, key.Text)).ToArray())
            .Concat(fields.Get("burst", [], text => Timeline(text).SelectMany(key => ParseBursts(key.Time, key.Text)).ToArray()))
            .OrderBy(cue => cue.Time)
            .ToArray();
        var length = fields.Number("length", -1);
        // Every field not read by now is taken for a channel, so a new clip field must be read
        // above this line.
        var channels = fields.Unread.ToArray().Select(field => fields.Get(field, null!, text => ParseChannel(field, text))).ToArray();
        // Without a length, the clip lasts until its latest key or cue, or 0 seconds if it has
        // neither.
        if (length < 0)
            length = channels.Select(channel => channel.Keys[^1].Time).Concat(cues.Select(cue => cue.Time)).DefaultIfEmpty().Max();
        if (cues.Any(cue => cue.Time > length))
            throw new FormatException($"The clip \"{name}\" ends before its last event or burst.");

        return new Clip { Name = name, Length = length, Channels = channels, Cues = cues };
    }

    /// <summary>
    /// Makes one cue per burst name: "spark dust @ hand" gives two, both on the part "hand".
    /// Without "@" they come from part 0.
    /// </summary>
    private IEnumerable<Cue> ParseBursts(float time, string text)
    {
        var pieces = text.Split('@', 2, StringSplitOptions.TrimEntries);
        var part = pieces is [_, var partName] ? PartIndex(partName) : 0;
        return Fields.Words(pieces[0]).Select(name =>
            new Cue(time, null, _bursts.GetValueOrDefault(name) ?? throw new FormatException($"There is no burst \"{name}\"."), part));
    }

    private Channel ParseChannel(string field, string text)
    {
        // The last dot divides the field, so a part's name may itself contain dots.
        var dot = field.LastIndexOf('.');
        if (dot < 0 || !Enum.TryParse<PartProperty>(field.AsSpan(dot + 1), ignoreCase: true, out var property))
            throw new FormatException("This is neither a field of a clip nor of the form part.property.");

        var slot = Channel.SlotOf(PartIndex(field[..dot]), property);
        var keys = Timeline(text).Select(key => ParseKey(property, key.Time, key.Text)).ToList();
        // Channel.Sample walks the keys forward and relies on this order. Equal times pass, and
        // the later key then wins from that time on.
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
            throw new FormatException("Its keys are not in order of time.");
        // Sample returns the first key's value for any earlier time, which would show a sprite
        // keyed at 0.5 from the start. A key at 0 with the rest value keeps the part's own sprite
        // until then.
        if (property == PartProperty.Sprite && keys[0].Time > 0)
            keys.Insert(0, new Keyframe(0, _rest[slot], null));

        return _channels.Share(slot, [.. keys]);
    }

    private Keyframe ParseKey(PartProperty property, float time, string text)
    {
        // A sprite's value is an index, and blending two indexes would pass through unrelated
        // sprites, so it has no ease.
        if (property == PartProperty.Sprite)
            return new Keyframe(time, ParseValue(property, text), null);
        // An ease needs a value before it and must start with a letter: "1 2 outQuad" has one,
        // while "1 2" and a lone word are all value and get Linear.
        if (Fields.Words(text) is not [_, .., var last] || !char.IsLetter(last[0]))
            return new Keyframe(time, ParseValue(property, text), Ease.Linear);

        // The ease belongs to the key being reached, not the one being left; null makes Sample
        // hold the previous value until this key's time.
        Ease? ease = last == "step" ? null
            : Enum.TryParse<Ease>(last, ignoreCase: true, out var named) ? named
            : throw new FormatException($"\"{last}\" is not an ease.");
        return new Keyframe(time, ParseValue(property, text[..^last.Length].TrimEnd()), ease);
    }

    /// <summary>
    /// Pairs fill X and Y, colors all four components, and single numbers are repeated in all four.
    /// </summary>
    private Vector4 ParseValue(PartProperty property, string text)
    {
        switch (property)
        {
            case PartProperty.Move or PartProperty.Scale:
                return new Vector4(Fields.ParsePair(text), 0, 0);
            case PartProperty.Color:
                var color = Fields.ParseColor(text);
                return new Vector4(color.R, color.G, color.B, color.A);
            case PartProperty.Sprite:
                // "none" is never added, so IndexOf gives it -1.
                if (text != "none" && !_sprites.Contains(text))
                    _sprites.Add(text);
                return new Vector4(_sprites.IndexOf(text));
            default:
                return new Vector4(Fields.ParseNumber(text));
        }
    }

    /// <summary>
    /// "0: 5, 0.5: 9 outQuad" gives (0, "5") and (0.5, "9 outQuad"); an entry without a colon, such
    /// as "hop", falls at 0. Split yields at least one entry, so a channel is never without keys.
    /// </summary>
    private static IEnumerable<(float Time, string Text)> Timeline(string text) => text.Split(',').Select(key =>
        key.Split(':', 2, StringSplitOptions.TrimEntries) is [var time, var value] ? (Fields.ParseNumber(time), value) : (0, key.Trim()));

    private int PartIndex(string name) =>
        _parts.IndexOf(name) is >= 0 and var index ? index : throw new FormatException($"There is no part \"{name}\".");
}
