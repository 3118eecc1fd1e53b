-- A refusal holds for a day: who was turned down cannot ask the same player or clan again until then.
CREATE TABLE FriendRefusals (
  Sender   INTEGER NOT NULL REFERENCES Accounts,
  Receiver INTEGER NOT NULL REFERENCES Accounts,
  Until    INTEGER NOT NULL,
  PRIMARY KEY (Sender, Receiver)
) STRICT, WITHOUT ROWID;

CREATE TABLE ClanRefusals (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Clan    INTEGER NOT NULL REFERENCES Clans ON DELETE CASCADE,
  Until   INTEGER NOT NULL,
  PRIMARY KEY (Account, Clan)
) STRICT, WITHOUT ROWID;
