using Velmor.Lua;

[assembly: Bind(typeof(Qelt.JButton), Only = """
    Init InvokeOnclick SetOnClickLuaCallback SetOnDragStartLuaCallback SetOnDragingLuaCallback SetOnDragEndLuaCallback
    SetOnPressDownLuaCallback SetOnLongPressDownLuaCallback SetOnLongPressUpCallback SetOnTouchDownActionLuaCallback
    SeOnTouchUpActionLuaCallback SetTutoCallback SetAfterClickCall ReplaceActionWithLuaFunc
    IsTutoEnable TutoDisable TutoEnable PickUIObjAt
    OnPointerDown OnPointerUp OnPointerEnter OnPointerExit OnDrag OnBeginDrag OnEndDrag
    PressChangeImage PressChangeAlpha PressChangeColor DoColor TextChangeColor TextToWhite TextToBlack DoScale
    DisableMaterial EnableMaterial ChangeMaterial ScaleDur IgnoreLock ClickThreshold LongPressThreshold PressThreshold
    ImageAlphaThreshold offset OnClick _OnClickluafunc _OnDragStartluafunc _OnDragingluafunc _OnDragEndluafunc
    _OnPressDownluafunc _OnLongPressDownluafunc _OnLongPressUpluafunc _OnTouchDownActionluafunc
    _OnTouchUpActionluafunc click_se State Pressing AddtionAction ReplaceClickAction FilterId Image Lb
    """)]

[assembly: Bind(typeof(HomeEventScroll), Only = """
    setItemList CantMoveLoop OnBeginDrag OnDrag OnEndDrag BtnLeftGo BtnRightGo clearItemlist
    """)]
