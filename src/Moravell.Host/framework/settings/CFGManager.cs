/// <summary>A name that content may refer to. It has no members.</summary>
public class CFGManager;
