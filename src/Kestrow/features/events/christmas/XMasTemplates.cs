/*
 * Builds the event's interface as scene objects and hands their parts to the views that drive
 * them. The screen and the loot popup are registered as factories under their template names,
 * while task rows, track items and the menu button come from direct calls that take a parent.
 * Builders create a root with its view, add children back to front, assign them to the view's
 * fields and return. Track width and row pitch are shared constants, because the containers and
 * the items placed in them must agree on the same measures.
 */
using System.Numerics;
using Kestrow.Features.Events.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace XMas
{
    /// <summary>The Christmas event's object templates, built in code: the event screen, its task rows and track items, the loot popup and the menu button.</summary>
    public static class XMasTemplates
    {
        public static readonly Color Red = Color.FromHex("#C62828");
        public static readonly Color Green = Color.FromHex("#2E7D32");
        public static readonly Color Ice = Color.FromHex("#E3F2FD");
        public static readonly Color Frost = Color.FromHex("#64B5F6");

        /// <summary>The frost blue deep enough to read as text on the pale frost.</summary>
        public static readonly Color FrostInk = Color.FromHex("#1565C0");

        /// <summary>
        /// Anchors are fractions of the parent with y pointing up, so children hung from Top move
        /// down with a negative y and those hung from Right move inwards with a negative x.
        /// </summary>
        private static readonly Vector2 Center = new(0.5f, 0.5f);
        private static readonly Vector2 Top = new(0.5f, 1);
        private static readonly Vector2 Left = new(0, 0.5f);
        private static readonly Vector2 Right = new(1, 0.5f);

        /// <summary>
        /// Shared by the bar, its fill, the rewards node and the item positions; changing only one
        /// of them would put the items out of step with the fill.
        /// </summary>
        private const float TrackWidth = 860;
        /// <summary>
        /// The distance from one row's top to the next, not the drawn height: rows are 14 shorter,
        /// which leaves the gap between them.
        /// </summary>
        private const float RowHeight = 148;

        /// <summary>
        /// The builders are passed as method groups rather than called here. Each name is the same
        /// constant the builder gives its popup root, so the registered name and the object's name
        /// stay equal.
        /// </summary>
        [RegisteredIn(typeof(FeatureTemplates))]
        public static void Register(TemplateRegistry templates)
        {
            UiTemplates.Add(templates, CreateScreen, XMasEventPopupView.TemplateName);
            UiTemplates.Add(templates, CreateLootPopup, XMasRewardLootPopup.TemplateName);
        }

        private static SceneObject CreateScreen()
        {
            const float width = 1000;
            var (root, panelObject, popup, view, _) = UiKit.Popup<XMasEventPopupView>(XMasEventPopupView.TemplateName, new Vector2(width, 1440), Red);
            // The card stands clear of the menu bar at the bottom.
            panelObject.RectTransform().AnchoredPosition = new Vector2(0, 170);
            var panel = panelObject.Transform;
            // White on the red band: the theme's dark title could hardly be read on it.
            UiKit.FixedLabel(panel, "Title", new Vector2(0.5f, 1), new Vector2(780, 110), new Vector2(0, -50), Localization.KeyXMasTitle, null, Label.BoldFont, 76, Color.White);
            // One button fills three roles: the view's close button, the view's back object and
            // the popup's back button, so closing and going back lead to the same control.
            var close = UiKit.PopupCloseButton(panel);
            view.CloseButton = close;
            view.BackButton = close.SceneObject;
            popup.BackButton = close;

            var balance = UiKit.Image(panel, "Balance", new Vector2(0, 1), new Vector2(220, 80), new Vector2(150, -200), Color.White.WithAlpha(0.9f), 40);
            UiKit.Image(balance.Transform, "Snowflake", Left, new Vector2(64, 64), new Vector2(44, 0), Frost, icon: GameIcons.Snowflake).SceneObject.AddComponent<SnowflakesUiView>();
            view.SnowflakeBalance = UiKit.FixedLabel(balance.Transform, "Amount", Center, new Vector2(130, 60), new Vector2(30, 0), null, "0", Label.BoldFont, 40, UiPalette.Ink);
            view.Timer = UiKit.FixedLabel(panel, "Timer", Top, new Vector2(520, 60), new Vector2(120, -200), null, "", Label.BoldFont, 34, Color.White);

            // The reward track: a bar under one item per reward, spread evenly.
            UiKit.Image(panel, "TrackBack", Top, new Vector2(TrackWidth, 30), new Vector2(0, -470), UiPalette.MutedLight, 15);
            // Has the same size and place as the grey bar and is added after it, so it covers it.
            // The horizontal fill starts at 0 and shows a share of the width: 0.5 would show 430
            // of 860.
            var fill = UiKit.Image(panel, "TrackFill", Top, new Vector2(TrackWidth, 30), new Vector2(0, -470), Frost, 15);
            fill.Image.FillMethod = FillMethod.Horizontal;
            fill.Image.FillAmount = 0;
            view.ProgressBar = fill;
            // As wide as the bar and centred like it, so an x worked out from the track width in
            // RewardItem lands over the matching point of the bar.
            view.RewardParent = UiKit.Node(panel, "Rewards", Top, new Vector2(TrackWidth, 200), new Vector2(0, -290)).Transform;

            // Room for five rows: 5 × 148 = 740, from 530 down to 1270 on a card 1440 tall. That
            // leaves 170 for the refresh button, which is 130 high; a sixth row would run into it.
            view.ElementParent = UiKit.Node(panel, "Tasks", Top, new Vector2(920, RowHeight * 5), new Vector2(0, -530)).Transform;
            var refresh = UiKit.PopupButton(panel, "RefreshButton", 30, new Vector2(560, 130), UiButtonStyle.Reward, Localization.KeyXMasNewTasks, GameIcons.Video);
            // Hidden from the start, so the button appears only once something activates it
            // through the view's reference.
            refresh.SceneObject.SetActive(false);
            view.RefreshButton = refresh;
            return root;
        }

        /// <summary>A task row, the <paramref name="position"/>-th from the top.</summary>
        public static QuestElementUiView QuestElement(Transform parent, int position)
        {
            // Positions count from 0: row 0 sits at the top of the parent and row 2 at 2 × 148 =
            // 296 below it. Positions 0 to 4 fit the screen's task node.
            var row = UiKit.Node(parent, "Task" + position, Top, new Vector2(920, RowHeight - 14), new Vector2(0, -position * RowHeight));
            var view = row.AddComponent<QuestElementUiView>();
            // A canvas group on the row itself lets one alpha value fade the background, texts and
            // buttons together.
            view.Transparency = row.AddComponent<CanvasGroup>();
            UiKit.Image(row.Transform, "Back", Center, new Vector2(920, RowHeight - 14), Vector2.Zero, Ice, 36);
            view.Circle = UiKit.Image(row.Transform, "Circle", Left, new Vector2(96, 96), new Vector2(20, 0), Red, 48);
            UiKit.Image(view.Circle.Transform, "Icon", Center, new Vector2(60, 60), Vector2.Zero, Color.White, icon: GameIcons.Snowflake);
            var text = UiKit.FixedLabel(row.Transform, "Text", new Vector2(0, 1), new Vector2(420, 56), new Vector2(136, -18), null, "", Label.BoldFont, 32, UiPalette.Ink);
            text.Label.HorizontalAlignment = HorizontalAlignment.Left;
            view.Text = text;
            UiKit.Image(row.Transform, "BarBack", new Vector2(0, 0), new Vector2(280, 24), new Vector2(136, 30), UiPalette.MutedLight, 12);
            // Laid exactly over the grey back; both need the same size and offset, or the unfilled
            // part would show at the wrong place.
            var bar = UiKit.Image(row.Transform, "Bar", new Vector2(0, 0), new Vector2(280, 24), new Vector2(136, 30), Green, 12);
            bar.Image.FillMethod = FillMethod.Horizontal;
            view.ProgressBar = bar;
            var progress = UiKit.FixedLabel(row.Transform, "Progress", new Vector2(0, 0), new Vector2(150, 40), new Vector2(424, 22), null, "", Label.BoldFont, 26, UiPalette.Muted);
            progress.Label.HorizontalAlignment = HorizontalAlignment.Left;
            view.Progress = progress;
            // The offset clears the button at the right end: 20 of margin, 200 of button and 8 of
            // gap make 228.
            view.Stars = UiKit.FixedLabel(row.Transform, "Snowflakes", Right, new Vector2(110, 50), new Vector2(-228, 0), null, "", Label.BoldFont, 34, FrostInk);
            // The collect button, the swap button and the claimed tick share this spot, so a row
            // should show one of them at a time. The builder does not choose; it only hands all
            // three to the view.
            var collect = UiKit.Button(row.Transform, "CollectButton", Right, new Vector2(200, 96), new Vector2(-20, 0), UiButtonStyle.Button, null);
            view.Button = collect;
            // The collect button is created without a text key and gets its own label, so the view
            // can change the wording; the swap button's text is fixed by its key.
            view.ButtonText = UiKit.FixedLabel(collect.SceneObject.Transform, "Label", Center, new Vector2(190, 60), Vector2.Zero, null, "", Label.BoldFont, 32, Color.White);
            view.ButtonRewarded = UiKit.Button(row.Transform, "SwapButton", Right, new Vector2(200, 96), new Vector2(-20, 0), UiButtonStyle.Reward, Localization.KeyXMasSwap, GameIcons.Video);
            view.ButtonClaimed = UiKit.Image(row.Transform, "Claimed", Right, new Vector2(84, 84), new Vector2(-78, 0), Green, icon: GameIcons.Check).SceneObject;
            return view;
        }

        /// <summary>The track item of reward <paramref name="index"/> of <paramref name="count"/>, above its share of the bar's end.</summary>
        public static RewardUiView RewardItem(Transform parent, int index, int count)
        {
            // Measured from the parent's centre: the bar's left end, plus this reward's share,
            // less 60, half the disc's width, so the disc ends where the share does. With five
            // rewards, index 0 gives −430 + 172 − 60 = −318 and index 4 gives −430 + 860 − 60 =
            // 370. A count of 0 is treated as 1 to avoid dividing by zero.
            var x = -TrackWidth / 2 + TrackWidth * (index + 1) / Math.Max(1, count) - 60;
            var holder = UiKit.Node(parent, "Reward" + index, Center, new Vector2(130, 200), new Vector2(x, 0));
            var view = holder.AddComponent<RewardUiView>();
            var back = UiKit.Image(holder.Transform, "GoalBackground", Top, new Vector2(120, 120), Vector2.Zero, Green, 60);
            // The button component sits on the holder, but the disc is both its image and its hit
            // area, so the disc has to receive raycasts for presses to register.
            back.Image.RaycastTarget = true;
            view.GoalBackground = back;
            var button = holder.AddComponent<UiImageButton>();
            button.Image = back;
            button.HitArea = back;
            view.Button = button;
            var goal = UiKit.Node(back.Transform, "GoalHolder", Center, new Vector2(84, 84));
            view.Goal = UiKit.Image(goal.Transform, "Goal", Center, new Vector2(84, 84), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Chest);
            view.Claimed = UiKit.Image(back.Transform, "Claimed", new Vector2(1, 0), new Vector2(50, 50), new Vector2(-10, 10), Color.White, icon: GameIcons.Check);
            view.Target = UiKit.FixedLabel(holder.Transform, "Target", new Vector2(0.5f, 0), new Vector2(130, 50), new Vector2(0, 40), null, "", Label.BoldFont, 32, UiPalette.Ink);
            var feedback = UiKit.Node(holder.Transform, "Feedback", Top, new Vector2(200, 50), new Vector2(0, 50));
            // The group hides the feedback's back and text together; at alpha 0 they stay in the
            // scene but are invisible until the alpha is raised.
            view.StarText = feedback.AddComponent<CanvasGroup>();
            view.StarText.Alpha = 0;
            UiKit.Image(feedback.Transform, "Back", Center, new Vector2(200, 50), Vector2.Zero, UiPalette.Ink, 25);
            view.SnowflakeText = UiKit.FixedLabel(feedback.Transform, "Text", Center, new Vector2(190, 44), Vector2.Zero, null, "", Label.BoldFont, 26, Color.White);
            return view;
        }

        private static SceneObject CreateLootPopup()
        {
            // The popup skips fields that are null, so a part left unassigned below raises no
            // error: without CollectButton, for instance, no click listener would be added.
            var (root, panelObject, popup, view, _) = UiKit.Popup<XMasRewardLootPopup>(XMasRewardLootPopup.TemplateName, new Vector2(860, 1000), Green);
            var panel = panelObject.Transform;
            UiKit.FixedLabel(panel, "Title", new Vector2(0.5f, 1), new Vector2(780, 120), new Vector2(0, -60), Localization.KeyXMasCollected, null, Label.BoldFont, 76, Color.White);
            var disc = UiKit.Image(panel, "GiftDisc", Top, new Vector2(260, 260), new Vector2(0, -330), Red, 130);
            // The chest is a placeholder: when the popup is linked to reward data it sets the
            // gift's sprite, and a skin reward later replaces that with the skin's picture.
            view.Gift = UiKit.Image(disc.Transform, "Gift", Center, new Vector2(170, 170), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Chest);
            var coins = UiKit.Node(panel, "Coins", Top, new Vector2(360, 100), new Vector2(-120, -640));
            UiKit.Image(coins.Transform, "Coin", Left, new Vector2(80, 80), new Vector2(50, 0), UiPalette.Gold, icon: GameIcons.Coin);
            // Besides showing the amount, this label's centre is the start point the popup passes
            // on for the coins when they are collected, so moving it moves that point too.
            view.CoinLabel = UiKit.FixedLabel(coins.Transform, "Amount", Center, new Vector2(200, 80), new Vector2(50, 0), null, "", Label.BoldFont, 52, UiPalette.Ink);
            view.CoinGroup = coins;
            var puzzle = UiKit.Node(panel, "Puzzle", Top, new Vector2(240, 100), new Vector2(170, -640));
            // The piece says how many it is, as the coins beside it do: a bare star read as a missing amount.
            UiKit.Image(puzzle.Transform, "Piece", Left, new Vector2(90, 90), new Vector2(50, 0), Frost, icon: GameIcons.Star);
            UiKit.FixedLabel(puzzle.Transform, "Amount", Center, new Vector2(120, 80), new Vector2(50, 0), null, "x1", Label.BoldFont, 52, UiPalette.Ink);
            view.PuzzleGroup = puzzle;
            // Placed at the same height as the coins and the puzzle piece, because the popup
            // activates either this group or those two, depending on whether the reward names a
            // skin.
            var skin = UiKit.Node(panel, "Skin", Top, new Vector2(760, 100), new Vector2(0, -640));
            view.NewSkinLabel = UiKit.FixedLabel(skin.Transform, "NewSkin", Center, new Vector2(760, 80), Vector2.Zero, null, "", Label.BoldFont, 44, Red);
            view.SkinGroup = skin;
            var collect = PrimaryAction.Mark(UiKit.PopupButton(panel, "CollectButton", 70, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyXMasCollect));
            view.CollectButton = collect;
            // The card gets no close button, so Collect is the way out. That matters for coin
            // rewards, whose puzzle piece is picked and added only in the collect step.
            popup.BackButton = UiKit.NoBackButton(panel);
            return root;
        }

        /// <summary>The event's button for the main menu: a red disc with a snowflake, the time left under it and a badge.</summary>
        public static XMasEventOpenButton MenuButton(Transform parent, Vector2 anchor, Vector2 position)
        {
            var parts = EventButtonTemplates.Create(parent, "XMasEventOpenButton", anchor, position, new Vector2(190, 230), 160, GameIcons.Snowflake, Red);
            var view = parts.Holder.AddComponent<XMasEventOpenButton>();
            (view.Content, view.Button, view.EventEndLabel, view.Notification) = (parts.Content, parts.Button, parts.Countdown, parts.Badge);
            // Comes last because the view needs its content, button, label and badge assigned
            // before it checks whether to show itself.
            view.CheckVisible();
            return view;
        }
    }
}
