"""A WebSocket server that shares no code with the client. It prints its port, and echoes all but a few commands."""
import base64, hashlib, re, socket, struct


def read_frame(reader):
    first, second = reader.read(2)
    length = second & 127
    if length > 125:
        length = int.from_bytes(reader.read(2 if length == 126 else 8), "big")
    mask = reader.read(4)
    return first & 15, bytes(byte ^ mask[index % 4] for index, byte in enumerate(reader.read(length)))


def frame(opcode, data, final=True):
    length = bytes([len(data)]) if len(data) < 126 else struct.pack(">BQ", 127, len(data))
    return bytes([opcode | final << 7]) + length + data


def serve(client, reader):
    head = b"".join(iter(reader.readline, b"\r\n"))
    key = re.search(rb"Sec-WebSocket-Key: (\S+)", head)[1] + b"258EAFA5-E914-47DA-95CA-C5AB0DC85B11"
    client.sendall(b"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                   b"Sec-WebSocket-Accept: " + base64.b64encode(hashlib.sha1(key).digest()) + b"\r\n\r\n")
    while True:
        opcode, data = read_frame(reader)
        if data == b"drop":
            return
        client.sendall({
            b"split": frame(1, b"one ", final=False) + frame(0, b"two"),
            b"leave": frame(8, struct.pack(">H", 4001) + b"bye"),
            b"garble": b"\xff\xff\xff\xff",
        }.get(data) or frame(opcode, data))
        if opcode == 8 or data in (b"leave", b"garble"):
            return


with socket.create_server(("127.0.0.1", 0)) as listener:
    print(listener.getsockname()[1], flush=True)
    while True:
        client, _ = listener.accept()
        with client, client.makefile("rb") as reader:
            serve(client, reader)
