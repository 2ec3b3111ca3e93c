/*
 * Builds the hunt's scenery and hidden objects out of boxes, rounded boxes and cylinders. Square
 * lays the fixed ground, streets, houses and fountain first, then scatters plants and stalls
 * around the hiding places it is given, so those places must be known before it runs. Collectable
 * and HintMarker dress single objects and leave placing them to the caller. Every shape passes
 * through Part, which hangs a coloured mesh under a parent by way of Node. Positions are centres
 * in the parent's space, so a shape resting on the ground has a y of half its height. Random
 * choices come from Scatter with fixed seeds, which makes the number and order of draws part of
 * the layout.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Views;

namespace ScavengerHunt.Model
{
    /// <summary>
    /// The procedural shapes of the hunt's town square, modelled with y up on the ground plane x-z (the hunt's ground
    /// point (x, y) lies at (x, 0, y)): the square itself and the hidden objects of each kind.
    /// </summary>
    public static class HuntModels
    {
        private static readonly Color Grass = Color.FromHex("#8BC86F");
        private static readonly Color Paving = Color.FromHex("#E4D9C6");
        private static readonly Color PavingDark = Color.FromHex("#CFC2AC");
        private static readonly Color Road = Color.FromHex("#6B7078");
        private static readonly Color Kerb = Color.FromHex("#B8BDC4");
        private static readonly Color Water = Color.FromHex("#5BC0EB");
        private static readonly Color Stone = Color.FromHex("#B0B7BF");
        /// <summary>
        /// Also colours the cone's stripe, the sign's arrow and the stalls' counters and awning
        /// stripes, so a change here reaches well beyond the houses.
        /// </summary>
        private static readonly Color Wall = Color.FromHex("#FFF7EC");
        private static readonly Color Window = Color.FromHex("#5E8FB8");
        private static readonly Color Trunk = Color.FromHex("#8D6E63");
        private static readonly Color Leaves = Color.FromHex("#3E9B53");
        private static readonly Color LeavesLight = Color.FromHex("#6CBF5A");
        private static readonly Color Steel = Color.FromHex("#546E7A");
        private static readonly Color Rubber = Color.FromHex("#263238");
        /// <summary>
        /// Shared by house roofs and stall awnings. Users index it modulo its length, so colours
        /// can be added or removed, but it must not become empty.
        /// </summary>
        private static readonly Color[] Roofs = [Color.FromHex("#E57373"), Color.FromHex("#64B5F6"), Color.FromHex("#FFB74D"), Color.FromHex("#81C784"), Color.FromHex("#BA68C8")];
        private static readonly Color[] Flowers = [Color.FromHex("#F06292"), Color.FromHex("#FFD54F"), Color.FromHex("#BA68C8"), Color.FromHex("#FF8A65")];
        private static readonly Color[] CarColors = [Color.FromHex("#EF5350"), Color.FromHex("#42A5F5"), Color.FromHex("#FFCA28"), Color.FromHex("#66BB6A"), Color.FromHex("#AB47BC"), Color.FromHex("#ECEFF1")];

        /// <summary>Keeps decoration this far from every hiding place, so no object is buried.</summary>
        public const float ClearRadius = 1.05f;

        /// <summary>The square: lawn, paving, fountain, street with parked cars, houses, trees, flower beds and stalls.</summary>
        public static void Square(Transform root, IReadOnlyList<Vector3> places)
        {
            // Half sizes of the pan area; its Y runs along the scene's z. Doubling them and adding
            // 8 gives a lawn that reaches 4 units past the pan area on each side.
            var extents = HuntSceneBuilder.PanBounds.Extents;
            var lawnSize = new Vector3(extents.X * 2 + 8, 0.2f, extents.Y * 2 + 8);
            // Centred at -0.1 with a thickness of 0.2, so the top of the lawn lies exactly at y =
            // 0, the level on which everything else stands.
            var lawn = Part(root, "Lawn", MeshFactory.Box(lawnSize), Grass, new Vector3(0, -0.1f, 0));
            // The ground takes the presses that miss every object, so a drag anywhere on the square pans it.
            lawn.AddComponent<BoxCollider>().Size = lawnSize;
            // Its top is at 0.02 + 0.05 = 0.07. The joints, 0.02 thick and centred at 0.08, start
            // at that height and so stay visible above it.
            Part(root, "Paving", MeshFactory.RoundedBox(new Vector3(26, 0.1f, 18), 0.05f, 2), Paving, new Vector3(0, 0.02f, 0));
            for (var x = -12; x <= 12; x += 3)
                Part(root, "Joint", MeshFactory.Box(new Vector3(0.06f, 0.02f, 17.6f)), PavingDark, new Vector3(x, 0.08f, 0));
            for (var z = -8; z <= 8; z += 3)
                Part(root, "Joint", MeshFactory.Box(new Vector3(25.6f, 0.02f, 0.06f)), PavingDark, new Vector3(0, 0.08f, z));

            // The streets round the square, and the parked cars on them.
            foreach (var z in new[] { -11f, 11f })
            {
                Part(root, "Street", MeshFactory.Box(new Vector3(extents.X * 2 + 8, 0.06f, 3f)), Road, new Vector3(0, 0.03f, z));
                // Math.Sign moves the kerb towards the square on both sides: the street at z = 11
                // gets it at 9.4, the one at -11 at -9.4.
                Part(root, "Kerb", MeshFactory.Box(new Vector3(extents.X * 2 + 8, 0.14f, 0.25f)), Kerb, new Vector3(0, 0.07f, z - Math.Sign(z) * 1.6f));
            }
            // Raised by 0.005 over the other two streets, so the surfaces do not coincide and
            // flicker where they cross.
            foreach (var x in new[] { -15f, 15f })
                Part(root, "Street", MeshFactory.Box(new Vector3(3f, 0.06f, extents.Y * 2 + 8)), Road, new Vector3(x, 0.035f, 0));
            // A separate sequence from the plants' one below, so changing the cars does not move
            // any tree or stall.
            var seed = new Scatter(17);
            for (var i = 0; i < 12; i++)
            {
                var x = -12f + i * 2.3f;
                // Leaves roughly a quarter of the twelve slots empty. Position and colour depend
                // on i alone, so a gap does not shift the cars after it.
                if (seed.Next() < 0.25f) continue;
                Car(root, new Vector3(x, 0, i % 2 == 0 ? -11.6f : 11.6f), CarColors[i % CarColors.Length], 0);
            }

            // Houses along the north and the south, beyond the streets.
            for (var i = 0; i < 7; i++)
            {
                // Storeys run 1, 2, 3, 1, 2, 3, 1 in this row. The row below starts one storey and
                // two roof colours further on, so facing houses differ.
                House(root, new Vector3(-13.5f + i * 4.5f, 0, 15.5f), Roofs[i % Roofs.Length], 1 + i % 3, 180);
                House(root, new Vector3(-13.5f + i * 4.5f, 0, -15.5f), Roofs[(i + 2) % Roofs.Length], 1 + (i + 1) % 3, 0);
            }

            // The fountain in the middle of the square.
            var fountain = Node(root, "Fountain");
            // The same ground point (0, 2.2) is entered in the keep list below; move both
            // together, or plants will avoid the wrong spot.
            fountain.Transform.LocalPosition = new Vector3(0, 0, 2.2f);
            Part(fountain.Transform, "Basin", MeshFactory.Cylinder(1.3f, 0.45f, 28), Stone, new Vector3(0, 0.22f, 0));
            Part(fountain.Transform, "Water", MeshFactory.Cylinder(1.12f, 0.05f, 28), Water, new Vector3(0, 0.46f, 0));
            Part(fountain.Transform, "Column", MeshFactory.Cylinder(0.18f, 1.1f, 12), Stone, new Vector3(0, 0.8f, 0));
            Part(fountain.Transform, "Bowl", MeshFactory.Cylinder(0.5f, 0.14f, 16), Stone, new Vector3(0, 1.35f, 0));

            // Trees, bushes, flower beds and market stalls, scattered clear of the hiding places and the fountain.
            var keep = places.Select(p => new Vector2(p.X, p.Y)).Append(new Vector2(0, 2.2f)).ToList();
            // Reads the live keep list, which grows with each accepted decoration, so decorations
            // also keep their distance from one another. Only the newcomer's radius counts, not
            // that of the object already there.
            bool Free(Vector2 p, float radius) => keep.TrueForAll(k => Vector2.Distance(k, p) >= radius);
            var scatter = new Scatter(42);
            var placed = 0;
            // Stops at 70 decorations or after 400 attempts, so a square crowded with hiding
            // places ends with fewer instead of looping on.
            for (var attempt = 0; attempt < 400 && placed < 70; attempt++)
            {
                // Draws x, then z, and the next line draws the kind, all before the spot is
                // tested. A rejected attempt therefore uses up three numbers; reordering or adding
                // a draw rearranges everything that follows. The Y of p holds the scene's z.
                var p = new Vector2(scatter.Range(-13, 13), scatter.Range(-8.6f, 8.6f));
                var kind = scatter.Next();
                // Trees need 1.45 instead of 1.05, because a canopy 1.3 wide grows to about 1.7 at
                // the largest scale. The 0.3 must match the tree branch below.
                var radius = kind < 0.3f ? ClearRadius + 0.4f : ClearRadius;
                if (!Free(p, radius)) continue;
                keep.Add(p);
                placed++;
                var at = new Vector3(p.X, 0, p.Y);
                // The kind splits the attempts into 30% trees, 25% bushes, 25% flower beds and 20%
                // stalls. Trees are turned down more readily because of their wider radius. As
                // placed is already raised, the first decoration would take colour 1, not 0.
                if (kind < 0.3f) Tree(root, at, scatter.Range(0.9f, 1.3f));
                else if (kind < 0.55f) Bush(root, at, scatter.Range(0.5f, 0.8f));
                else if (kind < 0.8f) FlowerBed(root, at, Flowers[placed % Flowers.Length]);
                else Stall(root, at, Roofs[placed % Roofs.Length]);
            }
            // Trees on the lawns beyond the square.
            for (var i = 0; i < 30; i++)
            {
                var x = scatter.Range(-extents.X, extents.X);
                // One draw picks the side, a second the place within its narrow strip.
                var z = scatter.Next() < 0.5f ? scatter.Range(9.6f, 9.8f) : scatter.Range(-9.8f, -9.6f);
                // Plants in 10 of the 30 rounds. The skipped rounds still draw x and z, but the
                // scale is drawn only for a planted tree.
                if (i % 3 == 0) Tree(root, new Vector3(x, 0, z), scatter.Range(0.8f, 1.1f));
            }
        }

        /// <summary>
        /// The look of one hidden object of a kind, each index a little different; returns the size of its bounds
        /// (width, height, depth).
        /// </summary>
        public static Vector3 Collectable(SceneObject obj, string group, int index)
        {
            var t = obj.Transform;
            var color = HuntIcons.ColorOf(group);
            // Odd indices are 18% lighter, so neighbours in a group do not look identical.
            var shade = index % 2 == 0 ? color : Blend(color, Color.White, 0.18f);
            // The shape is chosen without regard to case, while ColorOf above gets the group as it
            // was written.
            switch (group.ToLowerInvariant())
            {
                case "hydrant":
                    Part(t, "Body", MeshFactory.Cylinder(0.16f, 0.5f, 14), shade, new Vector3(0, 0.25f, 0));
                    Part(t, "Cap", MeshFactory.Cylinder(0.2f, 0.08f, 14), Blend(shade, Color.Black, 0.2f), new Vector3(0, 0.54f, 0));
                    Part(t, "Nozzles", MeshFactory.Box(new Vector3(0.46f, 0.1f, 0.1f)), Blend(shade, Color.Black, 0.2f), new Vector3(0, 0.32f, 0));
                    // Width comes from the nozzles and depth from the cap's diameter, 2 × 0.2; the
                    // height is rounded up from the cap's top at 0.58.
                    return new Vector3(0.46f, 0.6f, 0.4f);
                case "cone":
                    // The four parts stack without gaps: they end at 0.05, 0.21, 0.33 and 0.53,
                    // and the last is the height returned. Changing one height means moving every
                    // part above it.
                    Part(t, "Base", MeshFactory.Box(new Vector3(0.5f, 0.05f, 0.5f)), shade, new Vector3(0, 0.025f, 0));
                    Part(t, "Low", MeshFactory.Cylinder(0.2f, 0.16f, 14), shade, new Vector3(0, 0.13f, 0));
                    Part(t, "Stripe", MeshFactory.Cylinder(0.15f, 0.12f, 14), Wall, new Vector3(0, 0.27f, 0));
                    Part(t, "Top", MeshFactory.Cylinder(0.09f, 0.2f, 12), shade, new Vector3(0, 0.43f, 0));
                    return new Vector3(0.5f, 0.53f, 0.5f);
                case "bench":
                    Part(t, "Seat", MeshFactory.Box(new Vector3(1.1f, 0.08f, 0.36f)), shade, new Vector3(0, 0.34f, 0));
                    Part(t, "Back", MeshFactory.Box(new Vector3(1.1f, 0.3f, 0.06f)), shade, new Vector3(0, 0.58f, 0.17f));
                    foreach (var x in new[] { -0.45f, 0.45f })
                        Part(t, "Leg", MeshFactory.Box(new Vector3(0.07f, 0.32f, 0.32f)), Steel, new Vector3(x, 0.16f, 0));
                    // Multiplication comes first, so even indices give 0 degrees and odd ones 90.
                    // This replaces any rotation the object had, and the size returned below is
                    // that of the unturned bench.
                    obj.Transform.LocalRotation = Rotations.Euler(0, index * 90 % 180, 0);
                    return new Vector3(1.1f, 0.73f, 0.4f);
                case "mailbox":
                    Part(t, "Post", MeshFactory.Cylinder(0.05f, 0.5f, 8), Steel, new Vector3(0, 0.25f, 0));
                    Part(t, "Box", MeshFactory.RoundedBox(new Vector3(0.32f, 0.28f, 0.46f), 0.08f, 3), shade, new Vector3(0, 0.64f, 0));
                    Part(t, "Flag", MeshFactory.Box(new Vector3(0.04f, 0.16f, 0.06f)), Color.FromHex("#E53935"), new Vector3(0.18f, 0.74f, 0.1f));
                    // The width runs from the box's left side at -0.16 to the flag's outer side at
                    // 0.20.
                    return new Vector3(0.36f, 0.8f, 0.46f);
                case "lamp":
                    Part(t, "Foot", MeshFactory.Cylinder(0.14f, 0.1f, 12), Steel, new Vector3(0, 0.05f, 0));
                    Part(t, "Post", MeshFactory.Cylinder(0.05f, 1.3f, 8), Steel, new Vector3(0, 0.7f, 0));
                    // Unlit, so the lamp shows its full colour whatever the scene's lighting.
                    Part(t, "Light", MeshFactory.RoundedBox(new Vector3(0.26f, 0.26f, 0.26f), 0.08f, 3), shade, new Vector3(0, 1.45f, 0), lit: false);
                    Part(t, "Hood", MeshFactory.Cylinder(0.2f, 0.06f, 12), Steel, new Vector3(0, 1.6f, 0));
                    return new Vector3(0.3f, 1.65f, 0.3f);
                case "tyre":
                    Part(t, "Tread", MeshFactory.Cylinder(0.3f, 0.16f, 20), Rubber, new Vector3(0, 0.08f, 0));
                    // Slightly thicker than the tread, so the rim's top shows 0.01 above it.
                    // Neither part uses the shade, so tyres look the same at every index.
                    Part(t, "Rim", MeshFactory.Cylinder(0.14f, 0.17f, 14), Blend(Kerb, Color.White, 0.3f), new Vector3(0, 0.085f, 0));
                    return new Vector3(0.6f, 0.17f, 0.6f);
                case "crate":
                    Part(t, "Box", MeshFactory.Box(new Vector3(0.5f, 0.5f, 0.5f)), shade, new Vector3(0, 0.25f, 0));
                    foreach (var y in new[] { 0.06f, 0.44f })
                        Part(t, "Slat", MeshFactory.Box(new Vector3(0.52f, 0.06f, 0.52f)), Blend(shade, Color.Black, 0.25f), new Vector3(0, y, 0));
                    // Turns each crate 25 degrees further than the one before, index 3 by 75; the
                    // returned size is again measured before turning.
                    obj.Transform.LocalRotation = Rotations.Euler(0, index * 25, 0);
                    return new Vector3(0.52f, 0.5f, 0.52f);
                case "sign":
                    Part(t, "Post", MeshFactory.Cylinder(0.04f, 0.9f, 8), Steel, new Vector3(0, 0.45f, 0));
                    Part(t, "Plate", MeshFactory.Box(new Vector3(0.5f, 0.34f, 0.04f)), shade, new Vector3(0, 0.95f, 0));
                    // Reaches from z = -0.035 to 0.015 while the plate spans -0.02 to 0.02, so the
                    // arrow shows on the -z side only.
                    Part(t, "Arrow", MeshFactory.Box(new Vector3(0.3f, 0.06f, 0.05f)), Wall, new Vector3(0, 0.95f, -0.01f));
                    return new Vector3(0.5f, 1.12f, 0.1f);
                default:
                    // A group without a shape of its own still gets a visible box in its colour.
                    Part(t, "Box", MeshFactory.RoundedBox(new Vector3(0.5f, 0.5f, 0.5f), 0.15f, 3), shade, new Vector3(0, 0.25f, 0));
                    return new Vector3(0.5f, 0.5f, 0.5f);
            }
        }

        /// <summary>The hint's marker over an object: a bright ring on the ground and a floating arrow.</summary>
        public static SceneObject HintMarker(Transform parent)
        {
            var marker = Node(parent, "HintMarker");
            var gold = Color.FromHex("#FFD54F");
            Part(marker.Transform, "Ring", MeshFactory.Cylinder(0.75f, 0.03f, 28), gold.WithAlpha(0.55f), new Vector3(0, 0.05f, 0), lit: false);
            // A node of its own, so shaft and head can be moved together without the ring on the
            // ground.
            var arrow = Node(marker.Transform, "Arrow");
            arrow.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
            Part(arrow.Transform, "Shaft", MeshFactory.Box(new Vector3(0.16f, 0.5f, 0.16f)), gold, new Vector3(0, 0.25f, 0), lit: false);
            // Four segments give the cylinder a square outline. It overlaps the foot of the shaft,
            // which leaves no gap between them.
            Part(arrow.Transform, "Head", MeshFactory.Cylinder(0.28f, 0.14f, 4), gold, new Vector3(0, -0.05f, 0), lit: false);
            return marker;
        }

        private static void Car(Transform root, Vector3 at, Color color, float yaw)
        {
            var car = Node(root, "Car");
            car.Transform.LocalPosition = at;
            car.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
            // The body's underside is at 0.15, half way up the wheels, which stand on the ground
            // from 0 to 0.3.
            Part(car.Transform, "Body", MeshFactory.RoundedBox(new Vector3(1.9f, 0.5f, 0.95f), 0.15f, 3), color, new Vector3(0, 0.4f, 0));
            Part(car.Transform, "Cabin", MeshFactory.RoundedBox(new Vector3(1.05f, 0.4f, 0.85f), 0.12f, 3), Blend(Window, Color.White, 0.3f), new Vector3(-0.1f, 0.8f, 0));
            foreach (var x in new[] { -0.6f, 0.6f })
            foreach (var z in new[] { -0.45f, 0.45f })
                Part(car.Transform, "Wheel", MeshFactory.Box(new Vector3(0.36f, 0.3f, 0.1f)), Rubber, new Vector3(x, 0.15f, z));
        }

        private static void House(Transform root, Vector3 at, Color roof, int storeys, float yaw)
        {
            var house = Node(root, "House");
            house.Transform.LocalPosition = at;
            house.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
            // The 1.3 per storey is also the step between window rows below, and the two must
            // agree. Three storeys give a height of 3.9 with windows centred at 0.55, 1.85 and
            // 3.15.
            var height = storeys * 1.3f;
            Part(house.Transform, "Body", MeshFactory.RoundedBox(new Vector3(3.8f, height, 3f), 0.08f, 2), Wall, new Vector3(0, height / 2, 0));
            for (var s = 0; s < storeys; s++)
            foreach (var x in new[] { -1.1f, 0f, 1.1f })
                Part(house.Transform, "Window", MeshFactory.Box(new Vector3(0.6f, 0.6f, 0.05f)), Window, new Vector3(x, 0.55f + s * 1.3f, -1.52f));
            Part(house.Transform, "Roof", MeshFactory.RoundedBox(new Vector3(4.2f, 0.7f, 3.4f), 0.25f, 3), roof, new Vector3(0, height + 0.35f, 0));
        }

        private static void Tree(Transform root, Vector3 at, float scale)
        {
            var tree = Node(root, "Tree");
            tree.Transform.LocalPosition = at;
            // Scales all parts about the node's origin on the ground, so the trunk keeps standing
            // on it at any scale.
            tree.Transform.LocalScale = new Vector3(scale);
            Part(tree.Transform, "Trunk", MeshFactory.Cylinder(0.14f, 1.1f, 10), Trunk, new Vector3(0, 0.55f, 0));
            Part(tree.Transform, "Canopy", MeshFactory.RoundedBox(new Vector3(1.3f, 1.1f, 1.3f), 0.5f, 4), Leaves, new Vector3(0, 1.45f, 0));
            Part(tree.Transform, "Top", MeshFactory.RoundedBox(new Vector3(0.8f, 0.7f, 0.8f), 0.32f, 4), LeavesLight, new Vector3(0.1f, 2.05f, -0.1f));
        }

        /// <summary>
        /// Lifting the centre by 0.35 × size, half the height, sets the bush on the ground: a size
        /// of 0.8 is 0.56 high and sits at 0.28.
        /// </summary>
        private static void Bush(Transform root, Vector3 at, float size) =>
            Part(root, "Bush", MeshFactory.RoundedBox(new Vector3(size * 1.3f, size * 0.7f, size), size * 0.3f, 3), LeavesLight, at + new Vector3(0, size * 0.35f, 0));

        private static void FlowerBed(Transform root, Vector3 at, Color flower)
        {
            var bed = Node(root, "FlowerBed");
            bed.Transform.LocalPosition = at;
            Part(bed.Transform, "Soil", MeshFactory.RoundedBox(new Vector3(1.1f, 0.16f, 0.7f), 0.06f, 2), Trunk, new Vector3(0, 0.08f, 0));
            // Flowers stand at x = -0.36, -0.12, 0.12 and 0.36, zigzagging between z = -0.1 and
            // 0.1.
            for (var i = 0; i < 4; i++)
                Part(bed.Transform, "Flower", MeshFactory.RoundedBox(new Vector3(0.2f, 0.16f, 0.2f), 0.08f, 2), flower, new Vector3(-0.36f + i * 0.24f, 0.22f, (i % 2) * 0.2f - 0.1f));
        }

        private static void Stall(Transform root, Vector3 at, Color awning)
        {
            var stall = Node(root, "Stall");
            stall.Transform.LocalPosition = at;
            Part(stall.Transform, "Counter", MeshFactory.Box(new Vector3(1.3f, 0.6f, 0.6f)), Wall, new Vector3(0, 0.3f, 0));
            foreach (var x in new[] { -0.6f, 0.6f })
                Part(stall.Transform, "Pole", MeshFactory.Cylinder(0.03f, 1.3f, 6), Steel, new Vector3(x, 0.65f, 0.25f));
            // The stripes are as wide as their spacing, 0.36, so they join into one awning 1.44
            // wide that juts out past the counter's 1.3.
            for (var i = 0; i < 4; i++)
                Part(stall.Transform, "Awning", MeshFactory.Box(new Vector3(0.36f, 0.06f, 0.9f)), i % 2 == 0 ? awning : Wall, new Vector3(-0.54f + i * 0.36f, 1.32f, 0.1f));
        }

        /// <summary>
        /// Linear per channel: t = 0 gives a and t = 1 gives b, so 0.5 blended 0.2 towards black
        /// becomes 0.4. Alpha stays that of a, and t is not clamped.
        /// </summary>
        public static Color Blend(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);

        public static SceneObject Node(Transform parent, string name)
        {
            var obj = new SceneObject(name);
            // Keeps the local values instead of the world position, so the new object follows its
            // parent's place, rotation and scale.
            obj.Transform.SetParent(parent, worldPositionStays: false);
            return obj;
        }

        public static SceneObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, bool lit = true)
        {
            var obj = Node(parent, name);
            obj.Transform.LocalPosition = position;
            // Each part gets its own material, so recolouring one leaves the others alone, and the
            // hunt's layer. No collider is added here; whatever must take presses needs one of its
            // own, as the lawn does.
            obj.AddComponent(new MeshRenderer(mesh, new Material(color) { Lit = lit }) { Layer = HuntSceneBuilder.Layer });
            return obj;
        }

        /// <summary>A fixed sequence of numbers in [0, 1) for placing the decoration the same way at every visit.</summary>
        internal sealed class Scatter(uint seed)
        {
            /// <summary>
            /// The product wraps around in 32 bits. Adding 1 keeps seed 0 from giving state 0, from
            /// which the shifts in Next could never leave.
            /// </summary>
            private uint _state = seed * 2654435761u + 1;

            public float Next()
            {
                // An xorshift step: the shifts and their order determine the sequence, and the
                // state must stay unsigned so that the right shift fills with zeros.
                _state ^= _state << 13;
                _state ^= _state >> 17;
                _state ^= _state << 5;
                // Takes the low 24 bits, which a float holds exactly, so the largest result is
                // 16777215 / 16777216 and rounding never produces 1.
                return (_state & 0xFFFFFF) / (float)0x1000000;
            }

            /// <summary>
            /// Uses one draw per call: with 0.9 and 1.3, a draw of 0.5 gives 1.1.
            /// </summary>
            public float Range(float min, float max) => min + (max - min) * Next();
        }
    }
}
