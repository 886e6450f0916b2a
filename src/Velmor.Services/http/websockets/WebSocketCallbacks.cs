namespace Velmor.Http.WebSockets;

public delegate void SocketOpened(WebSocketClient socket);

public delegate void SocketText(WebSocketClient socket, string text);

public delegate void SocketBytes(WebSocketClient socket, byte[] bytes);

public delegate void SocketClosed(WebSocketClient socket, ushort code, string reason);

public delegate void SocketFailed(WebSocketClient socket, Exception error);

public delegate void SocketFailureText(WebSocketClient socket, string reason);

public delegate void SocketFragment(WebSocketClient socket, Fragment fragment);
