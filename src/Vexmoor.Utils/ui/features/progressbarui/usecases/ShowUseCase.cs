/*
 * Fixes the shared fade to its showing order, so the pivot is active before the fade-in starts.
 */
using Platform.UI;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class ShowUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeInConfiguration, TweensData tweensData)
    : FadeVisibilityUseCase(progressBarPivot, fadeInConfiguration, tweensData, show: true);
