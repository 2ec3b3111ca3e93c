using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.Passes.Seasonal.Views
{
    /// <summary>
    /// The premium offer of a seasonal pass: what the purchase holds, summed (the coins first, then each consumable,
    /// largest amount first, in the module's item container), one skin row per skin type the pass holds, and the line
    /// that counts its skins.
    /// </summary>
    public sealed class BattlePassOfferPopup : Features.BattlePass.Views.BattlePassOfferPopup
    {
        public static readonly string[] SkinTypes = [SkinType.Car, SkinType.MovingObstacle, SkinType.Trail, SkinType.Environment];

        public Transform? _skinItemContainer;
        public Func<Transform, BattlePassOfferItemView>? _skinItemPrefab;
        public UiLabel? _rewardsLabel;
        public string _rewardsLabelLocaKey = "";

        private readonly List<BattlePassOfferItemView> _rows = new();

        public IReadOnlyList<BattlePassOfferItemView> ShownRows => _rows;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            foreach (var row in _rows) row.SceneObject.Destroy();
            _rows.Clear();
            if (!entity.hasBattlePassBridge) return;
            var pass = entity.battlePassBridge.Value;
            var rewards = BattlePassService.AccumulateRewards(contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
            CreateRewardItems(contexts, rewards);
            if (_rewardsLabel is not null) _rewardsLabel.Text = RewardsText(contexts, SkinCount(rewards), _rewardsLabelLocaKey);
        }

        /// <summary>One skin row per skin type the rewards still open, then the countable rows, largest first.</summary>
        public void CreateRewardItems(Contexts contexts, List<IBattlePassRewardConfiguration> rewards)
        {
            var (countable, skins) = Rows(contexts, rewards);
            foreach (var skin in skins) CreateSkinRewardItem(skin);
            foreach (var reward in countable) CreateCountableRewardItem(reward);
        }

        public BattlePassOfferItemView? CreateSkinRewardItem(IBattlePassRewardConfiguration reward) => CreateRewardItem(reward, _skinItemPrefab, _skinItemContainer);

        public BattlePassOfferItemView? CreateCountableRewardItem(IBattlePassRewardConfiguration reward) => CreateRewardItem(reward, _itemTemplate, _itemContainer);

        /// <summary>A row from the template under the container, showing the reward's picture and its count ("+500", "1").</summary>
        public BattlePassOfferItemView? CreateRewardItem(IBattlePassRewardConfiguration reward, Func<Transform, BattlePassOfferItemView>? template, Transform? container)
        {
            if (template is null || container is null) return null;
            var row = template(container);
            var data = BattlePassService.Instance.GetInitializeRewardData(reward);
            row.SetData(data.Sprite, data.CountText.ToStaticString(data.Quantity));
            _rows.Add(row);
            return row;
        }

        /// <summary>
        /// The rows of summed rewards: those with an amount, largest first (equal ones keep their order), and the first
        /// skin of each skin type, in the order car, granny, trail, environment as met.
        /// </summary>
        public static (List<IBattlePassRewardConfiguration> Countable, List<SkinRewardConfiguration> Skins) Rows(Contexts contexts, List<IBattlePassRewardConfiguration> rewards)
        {
            var open = new HashSet<string>(SkinTypes);
            var countable = new List<(IBattlePassRewardConfiguration Reward, int Amount)>();
            var skins = new List<SkinRewardConfiguration>();
            foreach (var reward in BattlePassService.AccumulateRewards(rewards))
            {
                switch (reward)
                {
                    case IRewardWithAmount counted:
                        countable.Add((reward, counted.Amount));
                        break;
                    case SkinRewardConfiguration skin when contexts.game.GetEntityWithSkinId(skin.SkinId) is { hasSkinType: true } entity && open.Remove(entity.skinType.Value):
                        skins.Add(skin);
                        break;
                }
            }
            return (countable.OrderByDescending(c => c.Amount).Select(c => c.Reward).ToList(), skins);
        }

        public static int SkinCount(IEnumerable<IBattlePassRewardConfiguration> summed) => summed.Count(r => r is SkinRewardConfiguration);

        /// <summary>The line under the rows: its key with the skin count through the formatter (its words chosen by the count), or the no-skins text.</summary>
        public static string RewardsText(Contexts contexts, int skins, string key)
        {
            var texts = contexts.app.Texts();
            if (skins == 0 || string.IsNullOrEmpty(key)) return texts[Localization.KeyBattlePassOfferPopupDescriptionRewardsNoSkins];
            return texts.Format(key, ("skins", skins.ToString(CultureInfo.InvariantCulture)));
        }
    }
}
