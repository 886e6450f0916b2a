/// <summary>Kept for the scenes that name it; it does nothing.</summary>
public sealed class WebViewDelegate;
