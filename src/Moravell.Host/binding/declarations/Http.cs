using Velmor.Http;
using Velmor.Http.WebSockets;
using Velmor.Lua;

// A receiver runs off the main thread, where no script may.
[assembly: Bind(typeof(HttpRequest), Except = "Receiver")]
[assembly: Bind(typeof(HttpResponse))]
[assembly: Bind(typeof(WebSocketClient))]
[assembly: Bind(typeof(WebSocketResponse))]
[assembly: Bind(typeof(CloseCode))]
[assembly: Bind(typeof(WebRequest))]
[assembly: Bind(typeof(WebForm))]

[assembly: BindCallback(typeof(SocketOpened), typeof(SocketText), typeof(SocketBytes), typeof(SocketClosed))]
[assembly: BindCallback(typeof(SocketFailed), typeof(SocketFailureText), typeof(SocketFragment))]
[assembly: BindCallback(typeof(Action<WebSocketResponse, string>), typeof(Action<WebSocketResponse, byte[]>))]
[assembly: BindCallback(typeof(Action<WebSocketResponse, Fragment>), typeof(Action<WebSocketResponse, ushort, string>))]
[assembly: BindCallback(typeof(UploadProgress), typeof(DownloadProgress), typeof(RequestFinished))]
[assembly: BindCallback(typeof(CertificateCheck), typeof(RedirectCheck), typeof(HeadersSending), typeof(HeaderVisitor))]
