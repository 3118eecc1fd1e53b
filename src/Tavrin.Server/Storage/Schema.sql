-- Times are Unix seconds. Days, weeks and months are numbered by the Period class.
-- A file made from this is at the last version. Migrations/ holds the steps that bring an older one there.
PRAGMA user_version = 4;
PRAGMA application_id = 1415673458;

-- The columns that a step has added are laid out as it leaves them, so that an upgraded file and a new one are alike.
CREATE TABLE Accounts (
  Id                INTEGER PRIMARY KEY AUTOINCREMENT,
  Nickname          TEXT    NOT NULL DEFAULT '' COLLATE NOCASE,
  Country           INTEGER NOT NULL DEFAULT 0,
  LastSeen          INTEGER NOT NULL DEFAULT 0,
  AiLevel           INTEGER NOT NULL DEFAULT 0,
  IsTutorialDone    INTEGER NOT NULL DEFAULT 0,
  Gold              INTEGER NOT NULL DEFAULT 0 CHECK (Gold >= 0),
  Rubies            INTEGER NOT NULL DEFAULT 0 CHECK (Rubies >= 0),
  StarPoints        INTEGER NOT NULL DEFAULT 0 CHECK (StarPoints >= 0),
  Clovers           INTEGER NOT NULL DEFAULT 0 CHECK (Clovers >= 0),
  Level             INTEGER NOT NULL DEFAULT 1,
  Experience        INTEGER NOT NULL DEFAULT 0,
  Character         INTEGER NOT NULL DEFAULT 0,
  Bow               INTEGER NOT NULL DEFAULT 0,
  Quiver            INTEGER NOT NULL DEFAULT 0,
  Pet               INTEGER NOT NULL DEFAULT 0,
  Portrait          INTEGER NOT NULL DEFAULT 0,
  Deck              INTEGER NOT NULL DEFAULT 0,
  FirstSkill        INTEGER NOT NULL DEFAULT 0,
  SecondSkill       INTEGER NOT NULL DEFAULT 0,
  Battles           INTEGER NOT NULL DEFAULT 0,
  Wins              INTEGER NOT NULL DEFAULT 0,
  Streak            INTEGER NOT NULL DEFAULT 0,
  BestStreak        INTEGER NOT NULL DEFAULT 0,
  BestDailyPoints   INTEGER NOT NULL DEFAULT 0,
  BestMonthlyPoints INTEGER NOT NULL DEFAULT 0,
  HuntsWon          INTEGER NOT NULL DEFAULT 0,
  HuntsLeft         INTEGER NOT NULL DEFAULT 0,
  HuntDay           INTEGER NOT NULL DEFAULT 0,
  FreeBoxAt         INTEGER NOT NULL DEFAULT 0,
  Attendance        INTEGER NOT NULL DEFAULT 0,
  AttendanceDay     INTEGER NOT NULL DEFAULT 0,
  HasNewGift        INTEGER NOT NULL DEFAULT 0
, IsAutoplay INTEGER NOT NULL DEFAULT 0) STRICT;
CREATE UNIQUE INDEX AccountsByNickname ON Accounts (Nickname) WHERE Nickname != '';
CREATE INDEX AccountsByLastSeen ON Accounts (LastSeen);

-- Whoever knows a login id owns the account, so only its hash is kept.
CREATE TABLE Logins (
  Type    INTEGER NOT NULL,
  Hash    BLOB    NOT NULL,
  Account INTEGER NOT NULL REFERENCES Accounts,
  PRIMARY KEY (Type, Hash)
) STRICT, WITHOUT ROWID;
CREATE INDEX LoginsByAccount ON Logins (Account);

CREATE TABLE Equipment (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Kind    INTEGER NOT NULL,
  Id      INTEGER NOT NULL,
  Count   INTEGER NOT NULL CHECK (Count >= 0),
  Level   INTEGER NOT NULL,
  PRIMARY KEY (Account, Kind, Id)
) STRICT, WITHOUT ROWID;

CREATE TABLE DeckPlaces (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Deck    INTEGER NOT NULL,
  Place   INTEGER NOT NULL,
  Arrow   INTEGER NOT NULL,
  PRIMARY KEY (Account, Deck, Place)
) STRICT, WITHOUT ROWID;

CREATE TABLE Skills (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Id      INTEGER NOT NULL,
  PRIMARY KEY (Account, Id)
) STRICT, WITHOUT ROWID;

CREATE TABLE Stages (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Id      INTEGER NOT NULL,
  Stars   INTEGER NOT NULL,
  PRIMARY KEY (Account, Id)
) STRICT, WITHOUT ROWID;

-- A row of an earlier period counts as a mission not yet begun.
CREATE TABLE Missions (
  Account   INTEGER NOT NULL REFERENCES Accounts,
  Id        INTEGER NOT NULL,
  Period    INTEGER NOT NULL,
  Progress  INTEGER NOT NULL,
  IsClaimed INTEGER NOT NULL,
  PRIMARY KEY (Account, Id)
) STRICT, WITHOUT ROWID;

CREATE TABLE LevelRewards (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Type    INTEGER NOT NULL,
  Id      INTEGER NOT NULL,
  PRIMARY KEY (Account, Type, Id)
) STRICT, WITHOUT ROWID;

CREATE TABLE UsedCoupons (
  Code    TEXT    NOT NULL COLLATE NOCASE,
  Account INTEGER NOT NULL REFERENCES Accounts,
  PRIMARY KEY (Code, Account)
) STRICT, WITHOUT ROWID;

CREATE TABLE Mail (
  Id      INTEGER PRIMARY KEY AUTOINCREMENT,
  Account INTEGER NOT NULL REFERENCES Accounts,
  Type    INTEGER NOT NULL,
  Item    INTEGER NOT NULL,
  Count   INTEGER NOT NULL,
  SentAt  INTEGER NOT NULL
) STRICT;
CREATE INDEX MailByAccount ON Mail (Account);

-- A friendship is two rows, one for each side.
CREATE TABLE Friends (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Friend  INTEGER NOT NULL REFERENCES Accounts,
  PRIMARY KEY (Account, Friend)
) STRICT, WITHOUT ROWID;

CREATE TABLE FriendRequests (
  Sender   INTEGER NOT NULL REFERENCES Accounts,
  Receiver INTEGER NOT NULL REFERENCES Accounts,
  PRIMARY KEY (Sender, Receiver)
) STRICT;
CREATE INDEX FriendRequestsByReceiver ON FriendRequests (Receiver);

-- A refusal holds for a day: who was turned down cannot ask the same player or clan again until then.
CREATE TABLE FriendRefusals (
  Sender   INTEGER NOT NULL REFERENCES Accounts,
  Receiver INTEGER NOT NULL REFERENCES Accounts,
  Until    INTEGER NOT NULL,
  PRIMARY KEY (Sender, Receiver)
) STRICT, WITHOUT ROWID;

-- The latest gift outlasts a friendship, or parting and making up would renew it.
CREATE TABLE Gifts (
  Sender   INTEGER NOT NULL REFERENCES Accounts,
  Receiver INTEGER NOT NULL REFERENCES Accounts,
  Day      INTEGER NOT NULL,
  PRIMARY KEY (Sender, Receiver)
) STRICT, WITHOUT ROWID;

CREATE TABLE Clans (
  Id       INTEGER PRIMARY KEY AUTOINCREMENT,
  Name     TEXT    NOT NULL UNIQUE COLLATE NOCASE,
  Master   INTEGER NOT NULL REFERENCES Accounts,
  IsPublic INTEGER NOT NULL,
  Flag     INTEGER NOT NULL,
  Memo     TEXT    NOT NULL
) STRICT;

-- A player belongs to one clan, or applies to one.
CREATE TABLE ClanPlayers (
  Account  INTEGER PRIMARY KEY REFERENCES Accounts,
  Clan     INTEGER NOT NULL REFERENCES Clans ON DELETE CASCADE,
  IsMember INTEGER NOT NULL,
  Since    INTEGER NOT NULL
) STRICT;
CREATE INDEX ClanPlayersByClan ON ClanPlayers (Clan);

CREATE TABLE ClanRefusals (
  Account INTEGER NOT NULL REFERENCES Accounts,
  Clan    INTEGER NOT NULL REFERENCES Clans ON DELETE CASCADE,
  Until   INTEGER NOT NULL,
  PRIMARY KEY (Account, Clan)
) STRICT, WITHOUT ROWID;

-- The owner is an account or, on the clans' board, a clan. A period's rows go once its rewards are in the mail.
CREATE TABLE Scores (
  Board  INTEGER NOT NULL,
  Period INTEGER NOT NULL,
  Owner  INTEGER NOT NULL,
  Points INTEGER NOT NULL,
  PRIMARY KEY (Board, Period, Owner)
) STRICT, WITHOUT ROWID;
CREATE INDEX ScoresByRank ON Scores (Board, Period, Points DESC, Owner);
