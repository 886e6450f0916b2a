using Velmor.Lua;

[assembly: Bind(typeof(TutoStep), Only = "Init Show Reset AddStep AddStepLua FinishStep")]

[assembly: Bind(typeof(DragLineManagerUgui), Only = """
    Insatnce NeedTween arrows go_arrow go_arrowList go_arrowShowList lineColor tr_root unitLenth
    Init GetArrow StartDrag UpdateDrag EndDrag StaticStartDrag StaticUpdateDrag StaticEndDrag
    """)]

[assembly: Bind(typeof(Animator), Only = "SetInteger GetInteger Advance Speed StateName StateTime")]
