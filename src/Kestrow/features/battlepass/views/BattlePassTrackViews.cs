using Kestrow.Services.Texts;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views
{
    /// <summary>The main screen's progress: the level, the tokens towards the next one and the bar; the max-level text and a full bar at the end.</summary>
    public sealed class BattlePassProgressView : SceneComponent
    {
        public UiLabel? ProgressLabel;
        public UiLabel? LevelLabel;
        public UiImage? ProgressImage;

        private BattlePassEntity? _battlePassEntity;

        public void Setup(Contexts contexts, BattlePassEntity pass)
        {
            _battlePassEntity = pass;
            var config = pass.battlePassConfig.Value;
            var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
            if (levels.Count == 0) return;
            var texts = contexts.app.Texts();
            var level = pass.BattlePassLevelOrDefault(0);
            var tokens = pass.BattlePassTokenAmountOrDefault(0);
            var cost = levels[Math.Clamp(level, 0, levels.Count - 1)].LevelUpCost;
            var done = level >= levels.Count;
            if (ProgressLabel is not null) ProgressLabel.Text = texts.BattlePassProgress(BattlePassTexts.Number(done ? cost : tokens), BattlePassTexts.Number(cost));
            if (LevelLabel is not null) LevelLabel.Text = done ? texts[config.BattlePassThemeConfiguration.BattlePassProgressMaxLevel] : texts.BattlePassLevel(BattlePassTexts.Number(level + 1));
            if (ProgressImage is not null) ProgressImage.Image.FillAmount = done ? 1f : cost <= 0 ? 0f : Math.Clamp((float)tokens / cost, 0f, 1f);
        }
    }

    /// <summary>The level number of a row, on the locked colour until the pass reaches it.</summary>
    public sealed class BattlePassRewardLevelView : SceneComponent
    {
        public UiLabel? LevelLabel;
        public UiImage? Background;

        private int _level;
        private BattlePassEntity? _battlePassEntity;

        public int Level => _level;

        public void Setup(BattlePassEntity pass, int levelIndex)
        {
            _battlePassEntity = pass;
            _level = levelIndex + 1;
            if (LevelLabel is not null) LevelLabel.Text = BattlePassTexts.Number(_level);
        }

        public void UpdateToCurrentEntityState()
        {
            if (_battlePassEntity is not { } pass) return;
            var colors = pass.battlePassConfig.Value.BattlePassRewardLevelCenterpiece;
            var locked = pass.BattlePassLevelOrDefault(0) < _level;
            var ground = locked ? colors.LockedBackgroundColor : colors.UnlockedBackgroundColor;
            if (Background is not null) Background.Color = ground;
            // A config's text colour too pale for its own ground is darkened until the number reads.
            if (LevelLabel is not null) LevelLabel.Color = UiPalette.ReadableOn(locked ? colors.LockedTextColor : colors.UnlockedTextColor, ground);
        }
    }

    /// <summary>One row of the track: the level in the middle, the free reward on the left, the premium one on the right, each with its line.</summary>
    public sealed class BattlePassRewardUiViewCell : SceneComponent
    {
        public SceneObject? LineToFreemium;
        public SceneObject? LineToPremium;
        public BattlePassRewardLevelView? LevelView;
        public BattlePassRewardButtonView? FreemiumView;
        public BattlePassRewardButtonView? PremiumView;

        public void Setup(BattlePassEntity pass, BattlePassEntity? free, BattlePassEntity? premium, int levelIndex)
        {
            LevelView?.Setup(pass, levelIndex);
            Side(pass, free, FreemiumView, LineToFreemium);
            Side(pass, premium, PremiumView, LineToPremium);
        }

        /// <summary>A side with the empty placeholder reward shows neither button nor line.</summary>
        private static void Side(BattlePassEntity pass, BattlePassEntity? reward, BattlePassRewardButtonView? view, SceneObject? line)
        {
            var shown = reward is { hasBattlePassRewardData: true } && reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration;
            line?.SetActive(shown);
            if (view is null) return;
            view.SceneObject.SetActive(shown);
            if (shown) view.Setup(pass, reward);
        }
    }

    /// <summary>Turns its target about its forward axis, for the shine behind a claimable reward.</summary>
    public sealed class BattlePassShineEffect : SceneComponent, IFrameUpdatable
    {
        public Transform? Target;
        public float RotationSpeedPerSec = 1;

        public void FrameUpdate(FrameTime time)
        {
            if (Target is null) return;
            var angles = Target.LocalEulerAngles;
            Target.LocalEulerAngles = angles with { Z = angles.Z + RotationSpeedPerSec * time.DeltaTime };
        }
    }
}
