-- A file of this server says so, which keeps the server from taking another program's database for its own.
PRAGMA application_id = 1415673458;
