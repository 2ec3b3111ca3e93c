/*
 * Shows one purchase question at a time and passes the player's choice to the caller's callback.
 * Create adds the component to a new canvas and Build then makes the controls and leaves them
 * hidden, so Build has to run before Ask or the text properties are used. Ask stores the callback,
 * fills in the product and shows the root; a button click or the back key leads to Answer, which
 * closes the question and calls back. LocalStore keeps its purchase marked as running until that
 * callback arrives.
 */
using System.Numerics;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>
/// The desktop store's confirmation dialog, on a canvas of its own above the game: the product, its price and the
/// choice to buy, to cancel, or to make the store report one of its failures, in the current language. The back
/// key cancels.
/// </summary>
public sealed class StoreDialog : SceneComponent, IStoreDialog
{
    public const int CanvasSortOrder = 1010;

    private static readonly Color Backdrop = new(0, 0, 0, 0.65f);
    private static readonly Color Accent = Color.FromHex("#4CC38A");
    private static readonly Color Quiet = Color.FromHex("#33465E");
    private static readonly Color Failure = Color.FromHex("#C0504D");

    /// <summary>
    /// The null! fields are filled by Build and not by a constructor, because AddComponent creates
    /// the dialog before its controls exist.
    /// </summary>
    private SceneObject _root = null!;
    private Label _product = null!;
    private Label _price = null!;
    /// <summary>
    /// Set only while a question is open; Answer reads null as "already answered" and ignores the
    /// click.
    /// </summary>
    private Action<StoreAnswer>? _answer;
    /// <summary>
    /// The entry added to GoBackList, kept so that Answer can take the same one out; null means
    /// nothing is registered.
    /// </summary>
    private Action? _cancelOnBack;
    private readonly StandInTexts _texts = new();

    public Button BuyButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public Button DeclineButton { get; private set; } = null!;

    public Button UnavailableButton { get; private set; } = null!;

    public Button ErrorButton { get; private set; } = null!;

    /// <summary>
    /// Follows the root object under the canvas, not the canvas itself, which stays in the scene
    /// between questions.
    /// </summary>
    public bool IsShowing => _root.ActiveSelf;

    public string ProductText => _product.Text;

    public string PriceText => _price.Text;

    /// <summary>The dialog of the running host, in its kept scene; none without a host.</summary>
    public static StoreDialog? CreateForRunningHost() => GameHost.Current is { } host ? Create(host.Scenes.DontDestroyOnLoadScene) : null;

    public static StoreDialog Create(Platform.Scene.Scene? scene)
    {
        var canvas = UiKit.Canvas("Store", scene, CanvasSortOrder);
        var dialog = canvas.SceneObject.AddComponent<StoreDialog>();
        dialog.Build(canvas.SceneObject.Transform);
        return dialog;
    }

    /// <summary>
    /// A second call during an open question would replace the first callback unanswered;
    /// LocalStore prevents this by failing a new purchase with ExistingPurchasePending while one is
    /// being asked.
    /// </summary>
    public void Ask(StoreProduct product, Action<StoreAnswer> answer)
    {
        _answer = answer;
        _product.Text = product.Id;
        _price.Text = product.Metadata.LocalizedPriceString;
        // The texts are shown again for each question, not just in Build, so that they follow the
        // language current at that moment.
        _texts.Show();
        _root.SetActive(true);
        // The null check keeps the back action from being added twice. Without a current
        // GoBackList the dialog still works, but only through its buttons.
        if (_cancelOnBack is null && GoBackList.Current is { } actions)
        {
            // Going through the button's click gives the back key the same path as Cancel, ending
            // in StoreAnswer.Cancel.
            _cancelOnBack = CancelButton.InvokeClick;
            actions.Add(_cancelOnBack);
        }
    }

    private void Answer(StoreAnswer answer)
    {
        if (_answer is not { } callback) return;
        // The state is cleared, the root hidden and the back action removed before the callback
        // runs, because the callback can lead the game to start another purchase and so call Ask
        // again. Clearing afterwards would wipe out that new question.
        _answer = null;
        _root.SetActive(false);
        if (_cancelOnBack is not null)
        {
            GoBackList.Current?.Remove(_cancelOnBack);
            _cancelOnBack = null;
        }
        callback(answer);
    }

    private void Build(Transform parent)
    {
        _root = UiObjects.Create("Confirm", parent);
        _root.RectTransform().Stretch();
        _root.AddComponent<Image>().Color = Backdrop;

        var panel = StandInUi.Child(_root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(900, 1040));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = StandInUi.Panel;
        panelImage.CornerRadius = 40;
        _texts.Add(StandInUi.Text(StandInUi.Child(panel, "Title", new Vector2(0.5f, 0.9f), new Vector2(800, 100)), "", 62, Color.White, bold: true), t => t.StoreDialogTitle);
        _product = StandInUi.Text(StandInUi.Child(panel, "Product", new Vector2(0.5f, 0.8f), new Vector2(800, 80)), "", 40, StandInUi.Muted);
        _price = StandInUi.Text(StandInUi.Child(panel, "Price", new Vector2(0.5f, 0.69f), new Vector2(800, 120)), "", 96, Color.White, bold: true);
        _texts.Add(StandInUi.Text(StandInUi.Child(panel, "Note", new Vector2(0.5f, 0.59f), new Vector2(800, 70)), "", 36, StandInUi.Muted), t => t.StoreDialogNote);

        BuyButton = StandInUi.Button(panel, "Buy", new Vector2(0.5f, 0.47f), new Vector2(600, 130), Accent, "Buy", Color.Black);
        CancelButton = StandInUi.Button(panel, "Cancel", new Vector2(0.5f, 0.33f), new Vector2(600, 110), Quiet, "Cancel", Color.White);
        _texts.Add(StandInUi.Text(StandInUi.Child(panel, "FailAs", new Vector2(0.5f, 0.22f), new Vector2(800, 60)), "", 34, StandInUi.Muted), t => t.StoreDialogFailAs);
        // The three failure buttons share one anchor and differ by offset: at 250 wide and 275
        // apart they leave gaps of 25 and span 800 of the panel's 900.
        var failureRow = new Vector2(0.5f, 0.1f);
        var failureSize = new Vector2(250, 100);
        DeclineButton = StandInUi.Button(panel, "Declined", failureRow, failureSize, Failure, "Declined", Color.White, 34, new Vector2(-275, 0));
        UnavailableButton = StandInUi.Button(panel, "Unavailable", failureRow, failureSize, Failure, "Unavailable", Color.White, 34);
        ErrorButton = StandInUi.Button(panel, "Error", failureRow, failureSize, Failure, "Store error", Color.White, 34, new Vector2(275, 0));

        _texts.Add(BuyButton, t => t.StoreDialogBuy);
        _texts.Add(CancelButton, t => t.StoreDialogCancel);
        _texts.Add(DeclineButton, t => t.StoreDialogDeclined);
        _texts.Add(UnavailableButton, t => t.StoreDialogUnavailable);
        _texts.Add(ErrorButton, t => t.StoreDialogError);
        _texts.Show();

        BuyButton.Clicked += _ => Answer(StoreAnswer.Buy);
        CancelButton.Clicked += _ => Answer(StoreAnswer.Cancel);
        DeclineButton.Clicked += _ => Answer(StoreAnswer.Decline);
        UnavailableButton.Clicked += _ => Answer(StoreAnswer.ProductUnavailable);
        // LocalStore has no case of its own for StoreError, so the listener hears
        // PurchaseFailureReason.Unknown.
        ErrorButton.Clicked += _ => Answer(StoreAnswer.StoreError);
        _root.SetActive(false);
    }
}
