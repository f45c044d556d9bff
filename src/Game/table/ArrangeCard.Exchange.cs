using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ArrangeCard
{
    /// <summary>A tap: the first selects the card, a tap on another card exchanges the two, a second tap on the same card lets it go.</summary>
    public void OnCardTapped(CardObject card)
    {
        if (_firstTap == null)
        {
            _firstTap = card;
            card.SetSelected(true);
            RoomScene.PlaySound(SoundManager.Channel.SFX, "Pick Card");
            return;
        }
        var first = _firstTap;
        CheckActiveClick();
        if (ReferenceEquals(first, card)) return;
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Pick Card");
        OnCardChanged(first, card);
        SetCardColorChange();
    }

    /// <summary>Clears a pending first tap (the card returns to its place).</summary>
    public void CheckActiveClick()
    {
        if (_firstTap != null && !_firstTap.isNullTns()) _firstTap.SetSelected(false);
        _firstTap = null;
    }

    CardObject? _dropTarget;

    /// <summary>Lifts the card a dragged card hovers over (none: the last one settles).</summary>
    public void ShowDropTarget(CardObject? card)
    {
        if (ReferenceEquals(card, _dropTarget)) return;
        if (_dropTarget != null && !_dropTarget.isNullTns()) _dropTarget.SetDropTarget(false);
        _dropTarget = card;
        card?.SetDropTarget(true);
    }

    /// <summary>A card dropped on a row's free space changes places with that row's card nearest to the drop point.</summary>
    public void DropOnRow(CardObject dragged, int row, Vector2 canvasPoint)
    {
        var cards = _cardGroup[row];
        if (cards.Count == 0) return;
        var target = cards.OrderBy(c => Vector2.DistanceSquared(c.Rect.WorldBounds().Center, canvasPoint)).First();
        if (!ReferenceEquals(target, dragged)) OnCardChanged(dragged, target);
    }

    /// <summary>Exchanges two cards, within a row or between rows.</summary>
    public void OnCardChanged(CardObject cardFrom, CardObject cardTo)
    {
        Restart(cardFrom.GameObject);
        Restart(cardTo.GameObject);
        bool differentRows = cardFrom.GroupIndex != cardTo.GroupIndex;
        if (differentRows)
        {
            VornaUtilities.ColorCardList(_cardGroup[cardFrom.GroupIndex], Engine.Rendering.Color.White);
            VornaUtilities.ColorCardList(_cardGroup[cardTo.GroupIndex], Engine.Rendering.Color.White);
        }

        var fromParent = cardFrom.GameObject.Parent;
        var toParent = cardTo.GameObject.Parent;
        int fromIndex = cardFrom.GameObject.SiblingIndex, toIndex = cardTo.GameObject.SiblingIndex;
        if (ReferenceEquals(fromParent, toParent))
        {
            cardFrom.GameObject.SetSiblingIndex(toIndex);
            cardTo.GameObject.SetSiblingIndex(fromIndex);
        }
        else
        {
            cardFrom.GameObject.SetParent(toParent, toIndex);
            cardTo.GameObject.SetParent(fromParent, fromIndex);
        }
        RebuildLists();
        (cardFrom.GroupIndex, cardTo.GroupIndex) = (cardTo.GroupIndex, cardFrom.GroupIndex);
        if (differentRows)
        {
            SetCombo(cardFrom.GroupIndex);
            SetCombo(cardTo.GroupIndex);
            CheckComboOrder();
        }
        RefreshMission();
        Debug.Log("cardFrom.GroupIndex: " + cardFrom.GroupIndex + " cardTo.GroupIndex: " + cardTo.GroupIndex);
        PlayRowEffect(cardFrom.GroupIndex);
        PlayRowEffect(cardTo.GroupIndex);
    }

    static void Restart(GameObject o)
    {
        o.SetActive(false);
        o.SetActive(true);
    }

    void RebuildLists()
    {
        for (int g = 0; g < 3; g++)
        {
            _cardGroup[g].Clear();
            if (_cardRoot[g] is not { } root) continue;
            foreach (var child in root.Children)
                if (child.GetComponent<CardObject>() is { IsDestroyed: false } c) _cardGroup[g].Add(c);
        }
    }

    void PlayRowEffect(int g)
    {
        if (_cardGroup[g].Count == 0) return;
        var hand = new Hand(_cardGroup[g]);
        if (hand.missionType != MissionType.None && hand.missionType != MissionType.Win && hand.missionType == missionTypeArr[g])
        {
            missionEffectArr[g]?.Play();
            RoomScene.PlaySound(SoundManager.Channel.SFX2, "combo");
        }
        else if (hand.value[0] >= 5)
        {
            comboEffectArr[g]?.Play();
            RoomScene.PlaySound(SoundManager.Channel.SFX2, "combo");
        }
    }

    /// <summary>Exchanges the middle and back rows wholesale; the two blocks trade places on screen.</summary>
    public void SwitchGroup()
    {
        CheckActiveClick();
        _badArrangeText.SetActive(true);
        (_cardGroup[1], _cardGroup[2]) = (_cardGroup[2], _cardGroup[1]);
        foreach (var c in _cardGroup[1].Take(5)) c.GroupIndex = 1;
        foreach (var c in _cardGroup[2].Take(5)) c.GroupIndex = 2;
        SwapRowViews();
        RefreshMission();
        CheckComboOrder();
    }

    /// <summary>Puts the row views of the middle and back rows back after a hand that ended switched.</summary>
    public void RestartArrangeObj()
    {
        SwapRowViews();
        PlaceBlocks();
    }

    void SwapRowViews()
    {
        (_cardRoot[1], _cardRoot[2]) = (_cardRoot[2], _cardRoot[1]);
        (_rowBlock[1], _rowBlock[2]) = (_rowBlock[2], _rowBlock[1]);
        (_comboNameText[1], _comboNameText[2]) = (_comboNameText[2], _comboNameText[1]);
        (comboNameIcons[1], comboNameIcons[2]) = (comboNameIcons[2], comboNameIcons[1]);
        (_rowNameText[1], _rowNameText[2]) = (_rowNameText[2], _rowNameText[1]);
        (missionNameText[1], missionNameText[2]) = (missionNameText[2], missionNameText[1]);
        (missionIcons[1], missionIcons[2]) = (missionIcons[2], missionIcons[1]);
        (missionTypeArr[1], missionTypeArr[2]) = (missionTypeArr[2], missionTypeArr[1]);
        (comboEffectArr[1], comboEffectArr[2]) = (comboEffectArr[2], comboEffectArr[1]);
        (missionEffectArr[1], missionEffectArr[2]) = (missionEffectArr[2], missionEffectArr[1]);
        (_comboFinger[1], _comboFinger[2]) = (_comboFinger[2], _comboFinger[1]);
        (bgArr[1], bgArr[2]) = (bgArr[2], bgArr[1]);
        for (int g = 0; g < 3; g++)
            if (_rowNameText[g] is { } t) t.Value = RowName(g);
    }

    /// <summary>The name shown beside row g.</summary>
    public static string RowName(int g) => RoomScene.Text(g switch { 0 => "FRONT HAND", 1 => "MIDDLE HAND", _ => "BACK HAND" });

    /// <summary>Where the block of row g sits on the board.</summary>
    public static Vector2 BlockPosition(int g) => new(10, 46 + g * 143);

    void PlaceBlocks()
    {
        for (int g = 0; g < 3; g++)
            if (_rowBlock[g] is { } block)
            {
                block.KillTweens();
                block.Rect.AnchoredPosition = BlockPosition(g);
            }
    }

    /// <summary>Shows the table's mission on the row it concerns.</summary>
    public void SetMissionInfo(MissionInfoData missionInfo)
    {
        missionData = missionInfo;
        if (!string.IsNullOrEmpty(missionInfo.name))
        {
            isMission = true;
            missionName = missionInfo.arrangeName + " <color=#ffff00ff><b>x" + missionInfo.multiplier + "</b></color>";
            RefreshMission();
        }
        else isMission = false;
    }

    void RefreshMission()
    {
        for (int g = 0; g < 3; g++)
        {
            if (missionNameText[g] != null) missionNameText[g]!.Value = "";
            missionIcons[g]?.GameObject.SetActive(false);
            missionTypeArr[g] = MissionType.None;
        }
        if (!isMission) return;
        int row = missionData.hand == RoomScene.Text("FRONT HAND") ? 0 : missionData.hand == RoomScene.Text("MIDDLE HAND") ? 1 : 2;
        if (missionNameText[row] != null) missionNameText[row]!.Value = missionName;
        missionIcons[row]?.GameObject.SetActive(true);
        missionTypeArr[row] = missionData.type;
    }

    /// <summary>Applies a server suggestion: the cards stay in place and take the suggestion's codes.</summary>
    /// <summary>
    /// A freshly dealt board starts from the server's first suggestion, its strongest arrangement that is not
    /// fouled, instead of the dealt order; the slot shows as chosen. Nothing when no suggestion is offered.
    /// </summary>
    public void StartFromBestSuggestion()
    {
        if (enableSuggestion && suggestionItems[0] is { data: not null } best) useSuggestion(best);
    }

    public void useSuggestion(SuggestionItem selectedSuggestion)
    {
        if (selectedSuggestion.data is not { } s) return;
        var rows = new[] { s.top.cards, s.middle.cards, s.bottom.cards };
        for (int g = 0; g < 3; g++)
            if (rows[g].Length != _cardGroup[g].Count)
            {
                Debug.LogWarning("Suggestion rows do not match the board; ignored");
                return;
            }
        // A suggestion must hold exactly the dealt cards, or applying it would duplicate or lose some.
        var dealt = _cardGroup.SelectMany(r => r).Select(c => c.CardCode.ToUpperInvariant()).OrderBy(c => c, StringComparer.Ordinal);
        var offered = rows.SelectMany(r => r).Select(c => (c ?? "").ToUpperInvariant()).OrderBy(c => c, StringComparer.Ordinal);
        if (!dealt.SequenceEqual(offered))
        {
            Debug.LogWarning("Suggestion holds other cards than the hand; ignored");
            return;
        }
        CheckActiveClick();
        foreach (var slot in suggestionItems) slot?.SetBackground(normal);
        selectedSuggestion.SetBackground(selected);
        var manager = Room?.cardManager;
        for (int g = 0; g < 3; g++)
            for (int i = 0; i < rows[g].Length; i++)
            {
                var card = _cardGroup[g][i];
                card.CardCode = rows[g][i];
                card.CardName = rows[g][i];
                if (manager != null && card.CardFront != null) manager.AssignCardSprite(card.CardFront, rows[g][i]);
            }
        CheckCombo();
        SetCardColorChange();
    }
}
