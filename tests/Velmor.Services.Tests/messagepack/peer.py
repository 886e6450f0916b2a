"""Decodes a document from a line of hexadecimal with Python's msgpack, and prints that library's own encoding of it."""
import msgpack

print(msgpack.packb(msgpack.unpackb(bytes.fromhex(input()), strict_map_key=False)).hex())
