/*
 * Checks popup answers in two ways: a theory presses one answer in a freshly booted game and
 * compares the state it leaves, and a fact keeps the table of checked questions complete. The fact
 * builds the popup templates, picks those that ask something and looks them up in CheckedBy, whose
 * values are the marker Here or test names resolved by reflection. For a row of Answers, Ask opens
 * the question and returns its view, then the theory takes baselines, presses and compares. A
 * question checked here needs its CheckedBy entry, its Answers rows, a case per answer, and
 * branches in Ask and OpenView.
 */
using System.Reflection;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Words match deeds: every question the game asks (a popup whose two or more buttons each name an answer) has each
/// answer pressed, as the player presses it, and its effect checked against its label: a claim or a start does
/// what it names, a "keep playing" or a "no thanks" leaves the game as it was. The questions are read from the
/// templates, so a new one fails <see cref="Every_question_has_its_answers_checked"/> until its answers are.
/// </summary>
public sealed class QuestionJourneyTests
{
    /// <summary>Answers checked here, a row each: the question's template, the answer's button.</summary>
    public static TheoryData<string, string> Answers => new()
    {
        { PausePopup, "ResumeButton" },
        { PausePopup, "RestartButton" },
        { PausePopup, "HomeButton" },
        { CarBuildingFirstPopupView.TemplateName, "ShowMeButton" },
        { CarBuildingFirstPopupView.TemplateName, "KeepPlayingButton" },
        { DailyRaceStartPopupView.TemplateName, "FreeButton" },
        { DailyRaceStartPopupView.TemplateName, "CancelButton" },
        { BoosterJackpotInfoUiPopupView.TemplateName, "FreeButton" },
        { BoosterJackpotInfoUiPopupView.TemplateName, "DeclineButton" },
        { DailyRaceEndPopupView.TemplateName, "CollectButton" },
        { DailyRaceEndPopupView.TemplateName, "ContinueButton" },
    };

    /// <summary>
    /// Serves as key in CheckedBy, as question in Answers and as case label in the switches below,
    /// so it has to stay a compile-time constant equal to the key the template is registered under.
    /// </summary>
    private const string PausePopup = "PausePopup";
    /// <summary>
    /// Marks an entry of CheckedBy as pressed by the theory in this class. Such entries skip the
    /// search for a named test and are compared with the rows of Answers instead.
    /// </summary>
    private const string Here = "here";

    /// <summary>
    /// Where the answers of each question are pressed and their effects checked: here, or the tests (each its class
    /// and method, joined by " + ") that play the question in its own flow.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> CheckedBy = new Dictionary<string, string>
    {
        [PausePopup] = Here,
        ["ChallengePausePopup"] = "ChallengePlayTests.The_give_up_button_fails_a_challenge_played_on_and_leaves_an_untouched_one_as_it_was",
        [CarBuildingFirstPopupView.TemplateName] = Here,
        [DailyRaceStartPopupView.TemplateName] = Here,
        [BoosterJackpotInfoUiPopupView.TemplateName] = Here,
        ["BoosterJackpotCollectPopup"] = "BoosterJackpotInAppTests.The_claim_question_s_buttons_do_what_their_labels_say",
        ["BoosterJackpotFailPopup"] = "BoosterJackpotInAppTests.A_bust_keeps_its_pot_once_the_video_reports_back_whatever_it_reports",
        ["BoosterJackpotRewardPopup"] = "BoosterJackpotInAppTests.Winning_the_last_stage_ends_the_run_and_pays_the_pot",
        ["Kestrow BossLevelOfferPopup"] = "BossLevelFlowTests.Declining_the_offer_keeps_the_main_level_and_the_slot_is_offered_once",
        ["Kestrow BossLevelOfferPopupWithBoosters"] = "BoosterTutorialTests.Play_takes_its_press_once_the_tutorial_is_answered_or_faded",
        ["Kestrow BossLevelOfferPopup HalloweenPass"] = "BossPassPopupTests.With_boss_tokens_on_the_offer_names_the_most_tokens_and_the_bar_pays_the_pass_tokens_and_the_boss_coins",
        ["Kestrow BossLevelFailPopup"] = "BossLevelFlowTests.Giving_up_a_failed_boss_level_returns_to_the_main_track_behind_an_interstitial",
        ["Kestrow BossLevelFailWithConsumablesPopup"] = "BossFailShopTests.Out_of_moves_an_owned_unit_continues_the_boss_level_with_its_clock_waiting_for_the_next_move",
        ["Kestrow FreebusLevelOfferPopup"] = "UnblockLevelFlowTests.A_won_rescue_level_pays_returns_to_the_main_track_and_its_counts_survive_a_restart + UnblockLevelFlowTests.The_harness_declines_the_offer_and_plays_the_main_level_behind_it",
        ["Kestrow FreebusLevelOfferPopupWithBoosters"] = "UnblockTrackTests.The_rescue_offer_has_the_booster_cards_and_the_power_up_tutorial_unlocks_the_granny_card_and_holds_the_clock_until_the_picker_closes",
        ["Kestrow FreebusLevelFailPopup"] = "UnblockHudTests.Out_of_time_the_fail_shop_offers_extra_time_and_a_unit_goes_on_with_the_same_rescue_level",
        ["Kestrow LevelFailPopup"] = "LevelFailFlowTests.Skip_with_the_video_reward_goes_to_the_next_level_without_a_level_end_and_a_declined_video_changes_nothing",
        ["Kestrow LevelFailPopupWithConsumables"] = "ConsumablesFailPopupTests.Out_of_moves_an_extra_moves_unit_adds_moves_and_the_level_goes_on",
        ["Kestrow MovesOnMainTrackFailPopup"] = "MovesFailPopupTests.Out_of_moves_the_video_adds_moves_and_the_level_goes_on",
        ["Kestrow DamagebleLevelFailPopup"] = "DamagedCarsInTheAppTests.A_damaged_car_shows_its_state_and_the_tutorial_and_its_wreck_is_repaired_for_a_video",
        ["Kestrow ChallengeFailPopup"] = "ChallengePlayTests.Out_of_moves_a_unit_continues_the_challenge_and_a_pack_bought_in_the_popup_brings_the_popup_back_with_its_units",
        ["Kestrow ChallengeFailPopupWithConsumables"] = "ChallengePlayTests.The_give_up_button_fails_a_challenge_played_on_and_leaves_an_untouched_one_as_it_was",
        ["TimeTrialLevelFailPopup"] = "TimeTrialFlowTests.Out_of_time_the_fail_popup_reports_the_stage_and_restarting_plays_the_trial_from_its_first_stage",
        ["TrafficPuzzleLevelFailPopup"] = "TrafficPuzzleEntryTests.A_lost_mode_level_is_tried_again_or_skipped_for_a_video_and_never_continued",
        ["DrawGameFailPopup"] = "DrawModeFlowTests.A_car_driven_into_the_wall_fails_once_retry_plays_the_same_arena_and_leave_gives_the_game_back",
        ["EventLevelsFailPopup"] = "EventLevelFlowTests.A_failed_event_level_is_retried_after_a_video_and_continue_returns_to_the_main_track_with_the_event_screen",
        ["Kestrow GiftBoxPopUp"] = "GiftBoxTests.After_a_watched_video_three_taps_unwrap_the_box_and_it_holds_a_skin_while_one_is_left_else_coins + GiftBoxTests.Letting_the_gift_go_sends_the_box_away_and_lets_the_level_complete + GiftBoxTests.The_revealed_gift_shows_over_a_clear_box_area_and_its_continue_button_closes",
        [global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView.TemplateName] = "SkinProgressViewTests.The_popup_holds_continue_through_the_fill_and_a_watched_video_grants_the_full_bars_skin + SkinProgressViewTests.A_choice_cut_short_offers_another_skin_at_once_after_a_restart_and_letting_it_go_leaves_it_claimable",
        ["Kestrow NewLevelCompleteSkinPopup"] = "SkinProgressBarTests.A_full_bar_is_stored_empty_with_its_skin_moved_on_at_once_and_the_choice_grants_or_lets_it_go",
        ["Kestrow LevelCompleteSkinScratchPopup"] = "SkinProgressBarTests.A_full_bar_is_stored_empty_with_its_skin_moved_on_at_once_and_the_choice_grants_or_lets_it_go",
        ["Kestrow LevelCompleteSkinNoAdsBannerPopup"] = "NoAdsOfferTests.The_banner_slides_in_after_the_entrance_and_only_then_leads_to_the_offer_and_the_next_level",
        ["ExitSkinPopup"] = "ExitEffectTests.From_level_25_the_first_car_out_starts_the_UFO_trial_and_the_second_the_offer_which_is_made_once",
        ["ForceUpdatePopup"] = "ForceUpdateTests.An_outdated_version_above_the_minimum_offers_skip_which_lets_start_up_go_on",
        ["GdprPopup"] = "GdprConsentTests.Start_says_it_keeps_the_switches_leads_a_refusal_to_the_settings_and_the_policy_page_opens_the_policy",
        ["GdprOptOutPopup"] = "GdprConsentTests.Opting_out_in_the_settings_stops_identifying_analytics_in_the_same_session",
        ["NewPolicyAgreementPopup"] = "PrivacyPolicyTextTests.The_agreement_opens_the_policy_in_a_scrolling_view_that_closes_back_to_the_question",
        ["ChestsPopup"] = "ChestsPopupTests.The_skin_chest_grants_the_first_chest_skin_a_video_opens_another_and_continue_leads_to_the_complete_popup",
        ["ChestGamePopup"] = "ChestGamePopupTests.Going_on_opens_the_level_complete_popup_and_closes_the_chests",
        ["PuzzlePopup"] = "PuzzleCollectionTests.The_level_end_piece_popup_claims_the_piece_and_leads_on_to_the_level_complete_popup",
        ["LifeStorePopup"] = "LifeStoreTests.Out_of_lives_the_retry_opens_the_store_whose_video_gives_a_life_and_whose_refill_gives_five",
        ["LifeStoreInfiniteLivesPopupView"] = "LifeStoreTests.With_a_consumable_the_store_starts_a_period_whose_popup_closes_when_it_ends",
        ["ParkingPermitRewardClaimPopup"] = "ParkingPermitClaimPopupTests.A_video_skin_is_claimed_after_its_video_its_claim_popup_claims_one_skin_and_the_last_chance_purchase_is_confirmed_by_the_store",
        [DailyRaceEndPopupView.TemplateName] = Here,
        // Opened with the weekly tasks and the tickets both off, as the remote configuration may set them.
        ["DailyQuestLootPopup"] = "DailyQuestLootPopupTests.Claim_pays_the_coins_it_shows_once_and_closes + DailyQuestLootPopupTests.A_skin_loot_s_video_button_closes_it_and_the_skin_stays",
        ["ChallengeCompleteCoinPopup"] = "ChallengePlayTests.With_the_multiplier_on_a_first_win_pays_through_the_bar_and_its_decline_pays_the_plain_reward + ChallengePlayTests.The_bar_s_video_pays_the_coins_its_button_names_at_the_press",
        ["GoldenCarMultiplierChallengeCompletePopup"] = "GoldenCarPlayTests.A_challenge_turns_a_hemmed_in_car_golden_and_its_bonus_joins_the_win_once + ChallengePlayTests.The_bar_s_video_pays_the_coins_its_button_names_at_the_press",
    };

    /// <summary>The questions still mapped to a whole test class, each with its reason above: every other names its tests.</summary>
    private static readonly IReadOnlySet<string> ByClassOnly = new HashSet<string>();

    /// <summary>The popup templates with two or more buttons that name an answer (a number alone names none: a counter on a card).</summary>
    private static IEnumerable<string> Questions()
    {
        // A registry of its own, filled by both registration calls, so the templates are read
        // without booting a game.
        var registry = new TemplateRegistry();
        ViewTemplates.Register(registry);
        UiTemplates.Register(registry);
        foreach (var key in registry.Keys)
        {
            // The template has to be built before it can be judged, since its popup component,
            // buttons and labels are looked up on the instance.
            var root = registry.Instantiate(key);
            try
            {
                // Leaving by continue still passes through the finally block, so a template that
                // is no popup is destroyed as well.
                if (root.GetComponent<UiPopup>() is null) continue;
                // A button counts when its own active flag is on, whatever its parents' flags say,
                // and at least one label under it has a localisation key or a letter in its text.
                // A button reading "Claim" counts; one reading only "3", with no key, does not.
                var answers = root.GetComponentsInChildren<UiButtonBase>(true).Count(b => b.SceneObject.ActiveSelf
                    && b.SceneObject.GetComponentsInChildren<BaseLabel>(true).Any(l => l.LocalizeTextKey is { Length: > 0 } || l.Text.Any(char.IsLetter)));
                // Two such buttons make a question; a popup with a single one leaves nothing to
                // choose. The yield stands inside the try, so the instance lives until the caller
                // asks for the next key or stops.
                if (answers >= 2) yield return key;
            }
            finally
            {
                // Runs once per key, also when a lookup above throws, so no built template is left
                // behind by the enumeration.
                root.Destroy();
            }
        }
    }

    /// <summary>
    /// Holds the table against the templates in three steps: every question found has an entry,
    /// every test an entry names can be found in this assembly, and the entries marked Here are the
    /// questions that Answers has rows for. Renaming a test named in the table therefore means
    /// changing its string too.
    /// </summary>
    [Fact]
    public void Every_question_has_its_answers_checked()
    {
        // Listed once, because each pass over Questions would build and destroy the templates
        // again.
        var questions = Questions().ToList();
        // A known question has to be among those found. Without this, a search that found nothing
        // would leave the unchecked list empty and pass.
        Assert.Contains(PausePopup, questions);
        // The names are gathered first, so one failure reports all the questions without an entry.
        var unchecked_ = questions.Where(q => !CheckedBy.ContainsKey(q)).ToList();
        Assert.True(unchecked_.Count == 0, "questions whose answers nobody presses: " + string.Join(", ", unchecked_));
        // Each named test is there (a renamed or removed one no longer checks the answers).
        var tests = typeof(QuestionJourneyTests).Assembly.GetTypes();
        // An entry may name several tests, so its value is split and each name is looked up by
        // itself: "A.X + A.Y" gives two pairs with the same question, and either one failing puts
        // that question in the message. Pairs kept by the filter are the missing ones.
        var missing = CheckedBy.Where(p => p.Value != Here).SelectMany(p => p.Value.Split(" + ").Select(v => (Question: p.Key, Test: v))).Where(c =>
        {
            // A full name has two parts, class and method: "GdprConsentTests.Some_test" gives the
            // class at index 0 and the method at index 1.
            var parts = c.Test.Split('.');
            // Types are matched by their simple name, without namespace, and the first match is
            // taken, so a class named in the table needs a name that is unique in the assembly.
            var type = tests.FirstOrDefault(t => t.Name == parts[0]);
            // A long class keeps its tests in nested classes of its own, each run in parallel.
            const BindingFlags any = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
            // A class without a method is accepted just for questions listed in ByClassOnly. With
            // that set empty, an entry of this form counts as missing even if its class exists.
            if (parts.Length == 1) return type is null || !ByClassOnly.Contains(c.Question);
            // And binds tighter than or here: a check is missing if its class is unknown, or if
            // neither the class nor one of its public nested classes has a public method of that
            // name. The type test comes first, so the method lookup does not run on null.
            return type is null || type.GetMethod(parts[1], any) is null && type.GetNestedTypes().All(nested => nested.GetMethod(parts[1], any) is null);
        }).Select(c => $"{c.Question}: {c.Test}").ToList();
        Assert.True(missing.Count == 0, "checks that are not there or name no test: " + string.Join(", ", missing));
        // Several rows share a question, one for each answer, so the set reduces the rows to
        // distinct question names before they are compared.
        var asked = Answers.Select(r => (string)r[0]).ToHashSet();
        // Both sides are sorted because neither the dictionary nor the set promises an order. The
        // equality works both ways: an entry marked Here without rows fails, and so do rows whose
        // question is not marked Here.
        Assert.Equal(CheckedBy.Where(p => p.Value == Here).Select(p => p.Key).Order(), asked.Order());
    }

    /// <summary>
    /// Plays one row from a fresh boot: opens the question, presses the named button, waits for the
    /// popup to go, then checks the effect that belongs to this pair. Rows share no game, so what
    /// one answer changes does not reach the next.
    /// </summary>
    [Theory, MemberData(nameof(Answers))]
    public void The_answer_does_what_its_button_says(string question, string answer)
    {
        // Races open at level 21: the race's question is asked past it.
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelScreen, question), level: question is DailyRaceStartPopupView.TemplateName or DailyRaceEndPopupView.TemplateName ? 22 : JourneyGame.Level);
        var game = journey.Game;
        var ctx = game.Game;
        // Taken before the question is opened, as the level that Resume, Restart and Home are
        // expected to keep.
        var level = ctx.currentLevelData.Value;
        var popup = Ask(journey, question, answer);
        // Single makes the row exact: it throws when the popup has no button of that name, or more
        // than one.
        var button = popup.SceneObject.GetComponentsInChildren<UiButtonBase>().Single(b => b.SceneObject.Name == answer);
        // The player answers once the question stands still and its buttons show.
        game.RunFrames(240);
        // The baselines are taken after the wait and right before the press, so level starts and
        // coins that came while the question was opening are not put down to the answer.
        var starts = game.Events("level_start").Count;
        var coins = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);
        // Read from the view before the press, while the popup is still open. Other questions have
        // no prize to compare, so it stays 0 for them.
        var prize = popup is DailyRaceEndPopupView end ? end.Reward : 0;
        journey.Enter(button, $"{question}: {answer} pressed");
        game.RunFrames(30);
        // A prize collected flies to the counter before its question goes.
        bool Closed() => popup.LinkedEntity is not { isEnabled: true, isDestroyed: false };
        // The question counts as gone once its view has no linked entity, or one that is disabled
        // or destroyed. The effects are checked after this, so a popup that stays open fails here,
        // under its own name, before its effect is looked at.
        game.RunUntil(Closed, 300, $"{question}: {answer} closed the question");
        // The change in the gold balance from just before the press until the popup has gone, so
        // coins credited during the closing are included.
        var paid = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId) - coins;
        // Each case names a question together with an answer, since button names repeat:
        // "FreeButton" belongs both to the race's start and to the jackpot's information popup.
        switch (question, answer)
        {
            case (PausePopup, "ResumeButton"):
                // Resume: the same level plays on, not started again.
                Assert.False(game.Contexts.gameState.isPause, "resumed, the game is still paused");
                // Both halves are needed: a restart would keep the same level and show up only as
                // one more level_start event.
                Assert.True(ctx.currentLevelData.Value == level && game.Events("level_start").Count == starts, "resumed, the level started again");
                break;
            case (PausePopup, "RestartButton"):
                // The event count has to rise above its baseline as well, because the level behind
                // the popup might already pass for one in play before the restart has happened.
                game.RunUntil(() => game.Events("level_start").Count > starts && game.LevelInPlay(), 900, "the level started again");
                // Restart has to load the same level again, and the name is what identifies it
                // across the reload.
                Assert.Equal(level.name, ctx.currentLevelData.Value.name);
                break;
            case (PausePopup, "HomeButton"):
                // Home has two effects to show: the main menu is open, and the level the player
                // left is still the current one.
                Assert.NotNull(MainMenuViewNew.FindOpen(game.Contexts));
                Assert.Equal(level.name, ctx.currentLevelData.Value.name);
                break;
            case (CarBuildingFirstPopupView.TemplateName, "ShowMeButton"):
                // The flag on the game context tells that the workshop is open; closing the
                // question alone would not satisfy this answer.
                Assert.True(ctx.isCarBuildingScreenOpen, "Show me did not show the workshop");
                break;
            case (CarBuildingFirstPopupView.TemplateName, "KeepPlayingButton"):
                // A declining answer is checked from both sides: what it turned down did not open,
                // and the player is back in the level. The other declining answers follow the same
                // pattern.
                Assert.False(ctx.isCarBuildingScreenOpen, "Keep playing opened the workshop");
                Assert.True(journey.IsBack(), "Keep playing did not give the level back");
                break;
            case (DailyRaceStartPopupView.TemplateName, "FreeButton"):
                // Ask sets the status to None before it offers the race, so a status left over
                // from the boot cannot satisfy this check.
                Assert.Equal(DailyRaceStatus.Activated, DailyRace.Status(game.Contexts));
                break;
            case (DailyRaceStartPopupView.TemplateName, "CancelButton"):
                // Any status but Activated will do here, since declining need not put back the
                // exact status from before the offer.
                Assert.NotEqual(DailyRaceStatus.Activated, DailyRace.Status(game.Contexts));
                Assert.True(journey.IsBack(), "Cancel did not give the level back");
                break;
            case (BoosterJackpotInfoUiPopupView.TemplateName, "FreeButton"):
                // Accepting leads from the information popup to the jackpot's own view, a
                // different view type from the one just closed.
                Assert.NotNull(game.Popup<BoosterJackpotUiView>());
                break;
            case (BoosterJackpotInfoUiPopupView.TemplateName, "DeclineButton"):
                Assert.Null(game.Popup<BoosterJackpotUiView>());
                Assert.True(journey.IsBack(), "No thanks did not give the level back");
                break;
            case (DailyRaceEndPopupView.TemplateName, "CollectButton"):
                // A place on the podium: Collect pays its prize.
                Assert.True(prize > 0, "the first place has no prize");
                // The prize shown has to equal the coins paid. The check above it matters: with a
                // prize of 0 and nothing paid, this equality would hold without proving anything.
                Assert.Equal(prize, paid);
                break;
            case (DailyRaceEndPopupView.TemplateName, "ContinueButton"):
                // Off the podium: Continue only closes.
                Assert.Equal((0, 0), (prize, paid));
                break;
            default:
                // A row added to Answers without a case here fails by name instead of passing
                // unchecked.
                throw new Xunit.Sdk.XunitException($"no check for {question}: {answer}");
        }
        // Last, so it also covers errors that came up while the effect was being waited for and
        // checked.
        journey.AssertNoErrors($"{question}: {answer}");
    }

    /// <summary>Opens the question as the game asks it (for <paramref name="answer"/>, where the question shows only some of its answers), and returns its view.</summary>
    private static EngineView Ask(JourneyGame journey, string question, string answer)
    {
        // Each branch either goes through the button a player would use or sets up the state and
        // creates the popup itself. Pause returns its view directly; the others leave the switch
        // and share the wait at the end.
        var game = journey.Game;
        var contexts = game.Contexts;
        switch (question)
        {
            case PausePopup:
                // The pause question is reached through the level's own button, and a missing
                // button is reported as such rather than as a popup that did not open.
                journey.Enter(journey.FindWay(new WayIn(WayKind.LevelScreen, "PauseButton")) ?? throw new Xunit.Sdk.XunitException("no pause button"));
                // Looked up straight after the press, without the wait below, because OpenView has
                // no arm for the pause popup.
                return game.Popup<PauseMenuPopupView>() ?? throw new Xunit.Sdk.XunitException("the pause popup did not open");
            case CarBuildingFirstPopupView.TemplateName:
                // Asked a second into the level after the period's first part, as its system does.
                contexts.game.CreateGamePopup(CarBuildingFirstPopupView.TemplateName, false);
                break;
            case DailyRaceStartPopupView.TemplateName:
                // A player whose race of the day has not been offered yet: the menu's race button offers it.
                contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
                Assert.True(DailyRaceButton.OpenIfOffered(contexts), "races are not offered at the journey's level");
                break;
            case DailyRaceEndPopupView.TemplateName:
                // A race run to its end: the player first (Collect) or last (Continue) of the five.
                DailyRace.Start(contexts);
                game.RunUntil(() => !contexts.game.isDailyRaceResetPlayers && contexts.game.dailyRaceSelfEntity is { hasDailyRaceRank: true }, 120, "the racers");
                var self = contexts.game.dailyRaceSelfEntity!;
                foreach (var racer in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRaceLevelAmount, GameMatcher.DailyRacePlayerId)).GetEntities())
                    racer.ReplaceDailyRaceLevelAmount((racer == self) == (answer == "CollectButton") ? 1000 : 0);
                // Ranks count from 0, so first place is rank 0, and rank 3 or more lies behind the
                // three podium places. The wait is needed because the rank is not yet known to
                // follow the counts just written.
                game.RunUntil(() => answer == "CollectButton" ? DailyRace.PlayerRank(contexts) == 0 : DailyRace.PlayerRank(contexts) >= 3, 60, "the player's place");
                contexts.game.CreateGamePopup(DailyRaceEndPopupView.TemplateName, false);
                break;
            case BoosterJackpotInfoUiPopupView.TemplateName:
                // The name is a path of objects, which singles out the button inside the jackpot's
                // entry on the level screen.
                var entry = journey.FindWay(new WayIn(WayKind.LevelScreen, "BoosterJackpotButton/Content/Button")) ?? throw new Xunit.Sdk.XunitException("no jackpot button on the level");
                journey.Enter(entry);
                break;
        }
        // Shared by the questions that left the switch: the condition stores the view as it polls,
        // so the view that ended the wait is the one returned, and the return counts on it being
        // set.
        EngineView? view = null;
        game.RunUntil(() => (view = OpenView(game, question)) is not null, 300, $"{question} asked");
        return view!;
    }

    /// <summary>
    /// Finds the open view by the type that belongs to the template. It gives null both while the
    /// popup is not yet open, which keeps Ask waiting, and for a question without an arm, which Ask
    /// would therefore wait for in vain.
    /// </summary>
    private static EngineView? OpenView(Harness.GameHarness game, string question) => question switch
    {
        CarBuildingFirstPopupView.TemplateName => game.Popup<CarBuildingFirstPopupView>(),
        DailyRaceStartPopupView.TemplateName => game.Popup<DailyRaceStartPopupView>(),
        BoosterJackpotInfoUiPopupView.TemplateName => game.Popup<BoosterJackpotInfoUiPopupView>(),
        DailyRaceEndPopupView.TemplateName => game.Popup<DailyRaceEndPopupView>(),
        _ => null,
    };
}
