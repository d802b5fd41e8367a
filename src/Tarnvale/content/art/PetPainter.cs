/*
 * Paints the companion sprites in code, from a table of traits to a finished draft with its pivot
 * at the bottom centre. Paint looks up a Spec by picture number, makes a canvas and a Brush for
 * it, then calls the wing, tail and body-plan painters from back to front. FourLegs and TwoFeet
 * hand the face to Head, while Blob draws its own. Later shapes simply overwrite earlier ones, so
 * the order of calls decides what lies in front. The outline pass comes last because it works from
 * the finished silhouette.
 */
using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// "Pets/1" … "Pets/23": small companions facing right, the feet on the bottom row and the pivot
/// between them. 7, 8, 15, 17 and 23 fly on wings; 21–23 are the golden super-legendary beasts,
/// painted larger. Each is built from a body plan (four legs, two feet, a blob) and its features.
/// </summary>
public static class PetPainter
{
    /// <summary>
    /// Upper bound of the loop in Paint. Raising it without adding an arm to For paints the phoenix
    /// again under the new number.
    /// </summary>
    public const int LastPicture = 23;
    /// <summary>
    /// Side of the square grid that the shape coordinates are written for. A golden pet keeps the
    /// same coordinates and is scaled by the Brush.
    /// </summary>
    const int BaseSize = 20;

    enum Plan { FourLegs, TwoFeet, Blob }
    enum Ears { None, Pointy, Round, Long, Tufts }
    enum Tail { None, Short, Long, Bushy, Curly, Fan }
    enum Wings { None, Bat, Feather }

    /// <summary>
    /// A trait has an effect only where a painter reads it: Shell, Spikes and Limbs in FourLegs,
    /// Horn and Mane in Head. Setting one of these on a Blob changes nothing.
    /// </summary>
    sealed record Spec(Plan Plan, Ramp Body, Ramp Belly, Ears Ears, Tail Tail, Wings Wings = Wings.None)
    {
        /// <summary>
        /// Colours round ears and a patch on the face; together with Spots it also gives a
        /// four-legged pet a patch on its flank.
        /// </summary>
        public Ramp? Mask { get; init; }
        public bool Horn { get; init; }
        public bool Beak { get; init; }
        public bool Shell { get; init; }
        public bool Spikes { get; init; }
        public bool Mane { get; init; }
        public bool Stripes { get; init; }
        /// <summary>
        /// On the Blob plan this selects the frog's shape. On FourLegs it needs a Mask too, or no
        /// patch is painted.
        /// </summary>
        public bool Spots { get; init; }
        /// <summary>
        /// Overrides the colour of body stripes and mane. On a horned pet that is not golden, its
        /// mere presence turns the horn from bone to gold.
        /// </summary>
        public Ramp? Accent { get; init; }
        /// <summary>Legs of another colour than the body (the panda's black legs).</summary>
        public Ramp? Limbs { get; init; }
    }

    static readonly Ramp pink = Ramp.Of(0xa85a6e, 0xe28ca0, 0xf6b6c2, 0xffe0e6);
    static readonly Ramp orange = Ramp.Of(0x9a4a14, 0xe07a24, 0xf6a448, 0xffd88a);
    static readonly Ramp green = Ramp.Of(0x2a5a24, 0x4a9a34, 0x7ccc4a, 0xc4f08a);
    static readonly Ramp cream = Ramp.Of(0xb0987a, 0xe8d8bc, 0xfaf0dc, 0xffffff);
    static readonly Ramp blue = Ramp.Of(0x1e4a8a, 0x3a78c8, 0x6aa8ec, 0xb8dcff);
    static readonly Ramp slime = Ramp.Of(0x1a6a8a, 0x38a8d0, 0x72d8f0, 0xd8ffff);
    static readonly Ramp purple = Ramp.Of(0x3a2458, 0x624088, 0x8a66b4, 0xc0a0e0);
    static readonly Ramp red = Ramp.Of(0x6a1418, 0xb42a24, 0xe45a3a, 0xffa070);
    static readonly Ramp golden = Ramp.Of(0x8a5a10, 0xd8a020, 0xfad040, 0xfff8c0);
    static readonly Ramp goldLight = Ramp.Of(0xb88a30, 0xf2cc58, 0xffe890, 0xffffff);

    /// <summary>
    /// The last arm serves 23 and also catches every number without an arm of its own, so an
    /// unknown picture yields a phoenix instead of an exception.
    /// </summary>
    static Spec For(int picture) => picture switch
    {
        1 => new(Plan.FourLegs, Palette.CoatDun, cream, Ears.Round, Tail.Short) { Mask = Palette.Leather, Spots = true },                       // puppy
        2 => new(Plan.FourLegs, Palette.CoatGrey, cream, Ears.Pointy, Tail.Long) { Stripes = true },   // grey tabby kitten
        3 => new(Plan.FourLegs, Palette.White, pink, Ears.Long, Tail.Short),                           // bunny
        4 => new(Plan.FourLegs, pink, pink, Ears.Pointy, Tail.Curly),                                  // piglet
        5 => new(Plan.Blob, green, cream, Ears.None, Tail.None) { Spots = true },                      // frog
        6 => new(Plan.FourLegs, green, cream, Ears.None, Tail.Short) { Shell = true },                 // turtle
        7 => new(Plan.Blob, purple, pink, Ears.Pointy, Tail.None, Wings.Bat),                          // bat
        8 => new(Plan.Blob, blue, cream, Ears.None, Tail.Fan, Wings.Feather) { Beak = true },          // bluebird
        9 => new(Plan.FourLegs, orange, cream, Ears.Pointy, Tail.Bushy) { Mask = cream },              // fox
        10 => new(Plan.FourLegs, Palette.Leather, cream, Ears.None, Tail.None) { Spikes = true },      // hedgehog
        11 => new(Plan.TwoFeet, Palette.CoatBlack, cream, Ears.None, Tail.None) { Beak = true },       // penguin
        12 => new(Plan.FourLegs, Palette.CoatBay, Palette.CoatDun, Ears.Round, Tail.None),             // bear cub
        13 => new(Plan.Blob, slime, slime, Ears.None, Tail.None),                                      // slime
        14 => new(Plan.FourLegs, Palette.CoatGrey, cream, Ears.Pointy, Tail.Bushy),                    // wolf pup
        15 => new(Plan.TwoFeet, Palette.Leather, cream, Ears.Tufts, Tail.None, Wings.Feather) { Beak = true }, // owl
        16 => new(Plan.FourLegs, Palette.White, Palette.White, Ears.Round, Tail.None) { Mask = Palette.CoatBlack, Limbs = Palette.CoatBlack }, // panda
        17 => new(Plan.FourLegs, red, orange, Ears.Pointy, Tail.Long, Wings.Bat) { Horn = true },      // baby dragon
        18 => new(Plan.FourLegs, Palette.CoatDun, cream, Ears.Round, Tail.Long) { Mane = true },       // lion cub
        19 => new(Plan.FourLegs, Palette.White, pink, Ears.Pointy, Tail.Long) { Horn = true, Mane = true, Accent = Palette.Enamel }, // unicorn foal
        20 => new(Plan.FourLegs, orange, cream, Ears.Round, Tail.Long) { Stripes = true, Accent = Palette.CoatBlack }, // tiger cub
        21 => new(Plan.FourLegs, golden, goldLight, Ears.Round, Tail.Long) { Mane = true },            // golden lion
        22 => new(Plan.FourLegs, golden, goldLight, Ears.Pointy, Tail.Bushy) { Horn = true },          // golden qilin
        _ => new(Plan.TwoFeet, golden, Palette.Flame, Ears.Tufts, Tail.Fan, Wings.Feather) { Beak = true }, // golden phoenix
    };

    public static void Paint(ArtBook book)
    {
        for (int picture = 1; picture <= LastPicture; picture++) book.Add(Paint($"Pets/{picture}", picture));
    }

    /// <summary>
    /// The key only names the draft; the look depends on the picture number alone, so one pet can
    /// be painted under several keys.
    /// </summary>
    public static SpriteDraft Paint(string key, int picture)
    {
        var spec = For(picture);
        // Inside this method the local flag hides the ramp of the same name. The other painters
        // compare the body with that ramp, so size follows the number and golden colouring follows
        // the Spec.
        bool golden = picture >= 21;
        float f = golden ? 1.3f : 1f;
        // Gives 20 pixels for an ordinary pet and 20 × 1.3 = 26 for a golden one.
        int size = (int)MathF.Ceiling(BaseSize * f);
        var c = new PixelCanvas(size, size);
        var b = new Brush(c, f, size);
        // Hovering comes from the game rules but wings come from the Spec, so a new flyer has to
        // be entered in both places.
        bool flies = EquipmentObjects.getPetPositionType(picture) == PetPositionType.TYPE_FLY;
        // Flyers hover: the body sits higher and the feet are tucked.
        float lift = flies ? 2 : 0;

        // The far wing and the tail go down before the body, which then covers their roots.
        if (spec.Wings != Wings.None) PaintWing(b, spec, lift, far: true);
        PaintTail(b, spec, lift);
        switch (spec.Plan)
        {
            case Plan.FourLegs: FourLegs(b, spec, lift); break;
            case Plan.TwoFeet: TwoFeet(b, spec, lift); break;
            default: Blob(b, spec, lift, picture == 13); break;
        }
        if (spec.Wings != Wings.None) PaintWing(b, spec, lift, far: false);
        // Must run before the outline: sparkles land on any painted pixel, so afterwards they
        // could knock white holes in the dark rim.
        if (golden) Sparkles(c, picture);
        c.Outline();
        return new SpriteDraft(key, c, SpriteDraft.BottomCenter);
    }

    /// <summary>Draws in base-grid coordinates scaled by the pet's size factor, with y counted from the ground up.</summary>
    readonly struct Brush(PixelCanvas c, float f, int size)
    {
        public PixelCanvas Canvas => c;
        /// <summary>
        /// Scales, then centres whatever width the rounding up of the canvas size left over.
        /// </summary>
        public float X(float x) => x * f + (size - BaseSize * f) / 2;
        /// <summary>
        /// Turns height above the ground into a row. On the 20-pixel canvas, height 10.5 becomes 20
        /// - 0.5 - 10.5 = row 9.
        /// </summary>
        public float Y(float up) => size - 0.5f - up * f;
        public float R(float r) => r * f;
        public PixelMask Ellipse(float x, float up, float rx, float ry) => c.Mask().Ellipse(X(x), Y(up), R(rx), R(ry));
        /// <summary>
        /// Rounds to the nearest pixel; a point outside the canvas is dropped by the indexer.
        /// </summary>
        public void Pixel(float x, float up, Rgba col) => c[(int)MathF.Round(X(x)), (int)MathF.Round(Y(up))] = col;
        /// <summary>
        /// Takes x and height in alternation, so the count must be even; an odd one runs past the
        /// end of the array.
        /// </summary>
        public PixelMask Poly(params float[] pts)
        {
            var scaled = new float[pts.Length];
            for (int i = 0; i < pts.Length; i += 2) { scaled[i] = X(pts[i]); scaled[i + 1] = Y(pts[i + 1]); }
            return c.Mask().Polygon(scaled);
        }
    }

    /// <summary>
    /// Layers from back to front: far legs, trunk with its markings, near legs, head. The lift is
    /// added to every height, so a flying pet's legs leave the ground with it.
    /// </summary>
    static void FourLegs(Brush b, Spec s, float lift)
    {
        var c = b.Canvas;
        // The far legs get a ramp built from the leg's dark tone, which sets them apart from the
        // near pair that partly overlaps them.
        Ramp leg = s.Limbs ?? s.Body, farLeg = Ramp.From(leg.Dark);
        c.Paint(b.Poly(6, 4 + lift, 8, 4 + lift, 8, 0 + lift, 6, 0 + lift), farLeg, Shading.Bevel);
        c.Paint(b.Poly(11.5f, 4 + lift, 13.5f, 4 + lift, 13.5f, 0 + lift, 11.5f, 0 + lift), farLeg, Shading.Bevel);
        if (s.Shell)
        {
            c.Paint(b.Ellipse(8.5f, 5.5f + lift, 6, 2.5f), s.Body, Shading.Bevel);
            // The rectangle starts at height 4.5, which is row 15 on the small canvas, and spans
            // the full width down to the bottom, where the flat body shows.
            c.Paint(b.Ellipse(8.5f, 7 + lift, 5.8f, 4.5f).CutRect(0, (int)b.Y(4.5f + lift), c.Width, c.Height), Palette.Leather, Shading.Round);
            for (int i = 0; i < 3; i++) c.Paint(b.Ellipse(5.5f + i * 3, 8 + lift, 1.2f, 1.2f), Palette.Wood, Shading.Flat);
        }
        else c.Paint(b.Ellipse(9, 6 + lift, 5.8f, 3.6f), s.Body, Shading.Round);
        // Skipped for a shelled pet, because this ellipse would be painted over the lower part of
        // the shell.
        if (!s.Shell) c.Paint(b.Ellipse(10, 4.6f + lift, 3.5f, 1.4f), s.Belly, Shading.Flat);
        // Three wedges at x = 6, 9 and 12, wide at the back and pointed towards the belly. The
        // tabby has no Accent and gets its coat's dark tone; the tiger gets black.
        if (s.Stripes) for (int x = 6; x <= 12; x += 3) c.Paint(b.Poly(x, 9.2f + lift, x + 1, 9.2f + lift, x + 0.5f, 6.5f + lift), s.Accent ?? Ramp.From(s.Body.Dark), Shading.Flat);
        // Five spines swept backwards, the middle three set higher to follow the arch of the back.
        // The first runs from (4.5, 7) to (2.5, 10.5), the third from (8.5, 9) to (6.5, 12.5).
        // Thorn takes canvas coordinates, hence the explicit conversions.
        if (s.Spikes)
            for (int i = 0; i < 5; i++) Ornaments.Thorn(c, b.X(4.5f + i * 2), b.Y(7 + lift + (i is 1 or 2 or 3 ? 2 : 0)), b.X(2.5f + i * 2), b.Y(11.5f + lift + (i is 1 or 2 or 3 ? 1 : -1)), b.R(2.6f), Palette.Hair);
        // The near legs stand 1.5 units left of the far ones and are 2 wide, so 1.5 units of each
        // far leg stay visible.
        c.Paint(b.Poly(4.5f, 4 + lift, 6.5f, 4 + lift, 6.5f, 0 + lift, 4.5f, 0 + lift), leg, Shading.Bevel);
        c.Paint(b.Poly(10, 4 + lift, 12, 4 + lift, 12, 0 + lift, 10, 0 + lift), leg, Shading.Bevel);
        if (s.Spots && s.Mask is { } patch) c.Paint(b.Ellipse(7, 7.5f + lift, 2, 1.6f), patch, Shading.Flat);
        // Painted last so that the head overlaps the shoulder and any spines near it.
        Head(b, s, 15, 10 + lift, 4.2f);
    }

    /// <summary>
    /// The feet come first, so the body rests on them. The belly is centred 1.5 units right of the
    /// body, which makes the upright figure look to the right.
    /// </summary>
    static void TwoFeet(Brush b, Spec s, float lift)
    {
        var c = b.Canvas;
        c.Paint(b.Poly(8, 1 + lift, 10, 1 + lift, 10, 0 + lift, 7, 0 + lift), Palette.Flame, Shading.Flat);
        c.Paint(b.Poly(11, 1 + lift, 13, 1 + lift, 14, 0 + lift, 11, 0 + lift), Palette.Flame, Shading.Flat);
        c.Paint(b.Ellipse(10.5f, 7 + lift, 5.5f, 6.5f), s.Body, Shading.Round);
        c.Paint(b.Ellipse(12, 6 + lift, 3.5f, 4.8f), s.Belly, Shading.Round);
        Head(b, s, 12, 12.5f + lift, 4.2f);
    }

    /// <summary>
    /// Draws three different creatures: the jelly and the frog each return early with a face of
    /// their own, and the rest share the round body, eyes, and beak or mouth.
    /// </summary>
    static void Blob(Brush b, Spec s, float lift, bool jelly)
    {
        var c = b.Canvas;
        if (jelly)
        {
            // The jelly ignores the lift and keeps its flat base on the ground. The white ellipse
            // is a gloss spot, painted over the round shading.
            c.Paint(b.Poly(2, 0, 18, 0, 17, 3, 15, 8, 10, 11, 5, 8, 3, 3), s.Body, Shading.Round);
            c.Paint(b.Ellipse(6.5f, 6.5f, 1.5f, 1.2f), Palette.White, Shading.Flat);
            b.Pixel(12, 5, Palette.Ink); b.Pixel(12, 4, Palette.Ink);
            b.Pixel(15, 5, Palette.Ink); b.Pixel(15, 4, Palette.Ink);
            b.Pixel(13.5f, 2.6f, s.Body.Dark);
            return;
        }
        bool frog = s.Spots && s.Plan == Plan.Blob;
        if (frog)
        {
            // The haunches start at height 0 without the lift, and the body painted next covers
            // their inner tips.
            c.Paint(b.Poly(3, 0, 8, 0, 7, 3), s.Body, Shading.Bevel);
            c.Paint(b.Poly(12, 0, 17, 0, 14, 3), s.Body, Shading.Bevel);
        }
        c.Paint(b.Ellipse(10, 5.5f + lift, 7, 5), s.Body, Shading.Round);
        c.Paint(b.Ellipse(11.5f, 3.6f + lift, 4.5f, 2.5f), s.Belly, Shading.Flat);
        if (frog)
        {
            // Two bumps on top of the body carry the eyes, so they have to be painted before them.
            c.Paint(b.Ellipse(8, 10 + lift, 2.2f, 2.2f), s.Body, Shading.Round);
            c.Paint(b.Ellipse(13, 10 + lift, 2.2f, 2.2f), s.Body, Shading.Round);
            Eye(b, 8.5f, 10.5f + lift);
            Eye(b, 13.5f, 10.5f + lift);
            b.Canvas.HLine((int)b.X(11), (int)b.X(16), (int)b.Y(6.5f + lift), s.Body.Outline);
            b.Pixel(6, 7 + lift, s.Body.Dark);
            b.Pixel(9, 8 + lift, s.Body.Dark);
            return;
        }
        // Pointy is the only ear shape a blob draws; other values leave the head bare.
        if (s.Ears == Ears.Pointy)
        {
            c.Paint(b.Poly(6, 9 + lift, 7, 14 + lift, 9, 9.5f + lift), s.Body, Shading.Bevel);
            c.Paint(b.Poly(11, 9.5f + lift, 13.5f, 14 + lift, 14, 9 + lift), s.Body, Shading.Bevel);
        }
        Eye(b, 11, 7.5f + lift);
        Eye(b, 14.5f, 7.5f + lift);
        if (s.Beak) c.Paint(b.Poly(16, 6.5f + lift, 19.5f, 5.5f + lift, 16, 4.5f + lift), Palette.Gold, Shading.Bevel);
        else { b.Pixel(12.5f, 5.5f + lift, Palette.Ink); b.Pixel(13, 5 + lift, Rgba.White); }
    }

    /// <summary>
    /// Takes the centre and radius of the skull and places every feature relative to them, so both
    /// body plans share it. Ears and mane precede the skull, which hides their inner parts; eye,
    /// beak and muzzle follow it.
    /// </summary>
    static void Head(Brush b, Spec s, float x, float up, float r)
    {
        var c = b.Canvas;
        switch (s.Ears)
        {
            case Ears.Pointy:
                c.Paint(b.Poly(x - 3.5f, up + 1.5f, x - 2.5f, up + r + 2.5f, x - 0.5f, up + 2.5f), s.Body, Shading.Bevel);
                c.Paint(b.Poly(x + 0.5f, up + 2.5f, x + 2, up + r + 2.5f, x + 3.2f, up + 1.5f), s.Body, Shading.Bevel);
                break;
            case Ears.Round:
                // The Mask colours round ears only, which gives the panda its black ones. The fox
                // has a Mask too, but its pointy ears keep the body colour.
                c.Paint(b.Ellipse(x - 2.5f, up + 3.2f, 1.6f, 1.6f), s.Mask ?? s.Body, Shading.Round);
                c.Paint(b.Ellipse(x + 1.8f, up + 3.4f, 1.6f, 1.6f), s.Mask ?? s.Body, Shading.Round);
                break;
            case Ears.Long:
                c.Paint(b.Poly(x - 3, up + 2, x - 3.5f, up + r + 5, x - 1.5f, up + r + 5, x - 1, up + 2.5f), s.Body, Shading.Bevel);
                c.Paint(b.Poly(x - 0.5f, up + 2.5f, x + 0.5f, up + r + 4.5f, x + 2, up + r + 4, x + 1, up + 2), s.Body, Shading.Bevel);
                break;
            case Ears.Tufts:
                c.Paint(b.Poly(x - 4, up + 2, x - 3.5f, up + r + 1.5f, x - 1.5f, up + 3), s.Body, Shading.Bevel);
                c.Paint(b.Poly(x + 1.5f, up + 3, x + 3.5f, up + r + 1.5f, x + 4, up + 2), s.Body, Shading.Bevel);
                break;
        }
        if (s.Mane)
        {
            // The unicorn's Accent wins; without one, the golden lion gets flame and the lion cub
            // chestnut.
            Ramp mane = s.Accent ?? (s.Body == golden ? Palette.Flame : Palette.CoatChestnut);
            // Set one unit behind the skull, so with r = 4.2 the mane shows 2.8 units at the back
            // of the head but only 0.8 in front.
            c.Paint(b.Ellipse(x - 1, up, r + 1.8f, r + 1.6f), mane, Shading.Round);
        }
        c.Paint(b.Ellipse(x, up, r, r * 0.92f), s.Body, Shading.Round);
        if (s.Mask is { } mask && s.Mask != s.Body)
        {
            // A black mask becomes a patch around the eye, as on the panda; any other colour sits
            // lower, towards the muzzle. The eye is drawn later and stays on top.
            if (mask == Palette.CoatBlack) { c.Paint(b.Ellipse(x + 1.3f, up + 0.2f, 1.5f, 1.3f), mask, Shading.Flat); }
            else c.Paint(b.Ellipse(x + 1.8f, up - 1.5f, 2.2f, 1.6f), mask, Shading.Flat);
        }
        if (s.Stripes) { b.Pixel(x - 1, up + r - 0.5f, s.Body.Dark); b.Pixel(x, up + r - 0.8f, s.Body.Dark); }
        Eye(b, x + 1.4f, up + 0.5f);
        if (s.Beak) c.Paint(b.Poly(x + r - 0.5f, up + 0.5f, x + r + 2.5f, up - 0.5f, x + r - 0.5f, up - 1.5f), Palette.Gold, Shading.Bevel);
        else
        {
            // Muzzle and nose.
            c.Paint(b.Ellipse(x + r - 0.8f, up - 1.3f, 1.6f, 1.2f), s.Belly, Shading.Flat);
            b.Pixel(x + r + 0.6f, up - 0.8f, Palette.Ink);
        }
        b.Pixel(x + 3.2f, up - 2f, pink.Mid);
        if (s.Horn)
        {
            // The golden test comes first: the qilin gets white, the dragon without an Accent
            // bone, and the unicorn gold.
            Ramp horn = s.Body == golden ? Palette.White : s.Accent is null ? Palette.Bone : Palette.Gold;
            c.Paint(b.Poly(x + 0.5f, up + r - 0.5f, x + 3.5f, up + r + 3.5f, x + 2, up + r - 1.2f), horn, Shading.Bevel);
        }
    }

    /// <summary>A two-pixel eye with a glint: big dark eyes read as cute at this size.</summary>
    static void Eye(Brush b, float x, float up)
    {
        b.Pixel(x, up, Rgba.White);
        b.Pixel(x, up - 1, Palette.Ink);
    }

    /// <summary>
    /// Runs before the body, so these shapes may reach into it and need no exact join.
    /// </summary>
    static void PaintTail(Brush b, Spec s, float lift)
    {
        var c = b.Canvas;
        float up = lift;
        switch (s.Tail)
        {
            // The centre lies on the rear edge of the usual four-legged body, 9 - 5.8 = 3.2, so
            // about half of the tail stays visible.
            case Tail.Short: c.Paint(b.Ellipse(3.2f, 7 + up, 1.6f, 1.4f), s.Body, Shading.Round); break;
            case Tail.Long: c.Paint(b.Poly(4, 6 + up, 1, 9 + up, 0.5f, 12 + up, 2, 12 + up, 2.5f, 9.5f + up, 4.5f, 7.5f + up), s.Body, Shading.Bevel); break;
            case Tail.Bushy:
                c.Paint(b.Ellipse(2.5f, 9 + up, 2.6f, 3.6f), s.Body, Shading.Round);
                c.Paint(b.Ellipse(2, 11.5f + up, 1.5f, 1.4f), s.Belly, Shading.Flat);
                break;
            // A one-pixel ring in a single tone, drawn straight onto the canvas and so converted
            // by hand.
            case Tail.Curly: c.Ellipse(b.X(2.5f), b.Y(7.5f + up), b.R(1.5f), b.R(1.5f), s.Body.Dark); break;
            case Tail.Fan:
                c.Paint(b.Poly(6, 5 + up, 0, 4 + up, 0.5f, 8 + up, 1, 11 + up, 6, 8 + up), s.Body == golden ? Palette.Flame : s.Body, Shading.Bevel);
                break;
        }
    }

    static void PaintWing(Brush b, Spec s, float lift, bool far)
    {
        var c = b.Canvas;
        // The far wing is always the dark version of the body. For the near wing only the golden
        // phoenix departs from the body colour and gets flame.
        Ramp wing = far ? Ramp.From(s.Body.Dark) : s.Wings == Wings.Bat && s.Body != purple ? s.Body : s.Body == golden ? Palette.Flame : s.Body;
        // The far wing is rooted two units further forward, so it is not hidden exactly behind the
        // near one.
        float x = far ? 10 : 8, up = 9 + lift;
        if (s.Wings == Wings.Bat)
        {
            c.Paint(b.Poly(x, up, x - 4, up + 8, x - 5, up + 5, x - 7.5f, up + 6, x - 7, up + 2, x - 8.5f, up + 1.5f, x - 4, up - 2), wing, Shading.Bevel);
            // Bones and feather lines use the wing's own dark tone, so they stay visible on both
            // the near and the far wing.
            c.Line((int)b.X(x), (int)b.Y(up), (int)b.X(x - 4), (int)b.Y(up + 7), wing.Dark);
        }
        else
        {
            c.Paint(b.Poly(x, up, x - 3, up + 7, x - 6, up + 8, x - 8, up + 6, x - 7, up + 4, x - 8, up + 2, x - 4, up - 2), wing, Shading.Bevel);
            c.Line((int)b.X(x - 6), (int)b.Y(up + 6), (int)b.X(x - 2), (int)b.Y(up + 1), wing.Dark);
            c.Line((int)b.X(x - 7), (int)b.Y(up + 3), (int)b.X(x - 3), (int)b.Y(up), wing.Dark);
        }
    }

    static void Sparkles(PixelCanvas c, int picture)
    {
        // The seed name uses the picture number and not the draft key, so a pet painted under
        // another key asks for the same sequence.
        var rnd = new ArtRandom($"Pets/{picture}/sparkles");
        for (int i = 0; i < 5; i++)
        {
            int x = rnd.Range(2, c.Width - 2), y = rnd.Range(2, c.Height - 4);
            // A throw that hits empty space is dropped, not repeated, so a pet may show fewer than
            // five sparkles.
            if (c[x, y].A == 0) continue;
            c[x, y] = Rgba.White;
        }
    }
}
