/*
 * Fixes the shared fade to its hiding order, so the pivot is switched off after the fade-out.
 */
using Platform.UI;
using Vexmoor.Utils.Features.ProgressBarUi.Data;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Features.ProgressBarUi.UseCases;

public sealed class HideUseCase(RectTransform progressBarPivot, NormalizedFloatTweenConfiguration fadeOutConfiguration, TweensData tweensData)
    : FadeVisibilityUseCase(progressBarPivot, fadeOutConfiguration, tweensData, show: false);
