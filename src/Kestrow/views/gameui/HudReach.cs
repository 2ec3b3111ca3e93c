using Kestrow.Views.Ui;

namespace Kestrow.Views.GameUi;

/// <summary>
/// Marks a part of the level's HUD the lot keeps clear of while it shows (active, and under no canvas group that lets
/// the pointer through): the camera frames the lot into the screen the shown parts leave free. Put it on the object
/// whose activity says whether the part shows (a button's content, not its always-active holder).
/// </summary>
public sealed class HudReach : SceneMarker<HudReach>;
