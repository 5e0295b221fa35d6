-- Tables of the level-based game. They ship empty, and only the code in Data/Dormant touches them.

CREATE TABLE GameLevel (
  id INTEGER PRIMARY KEY, levelNo INTEGER, status INTEGER, isLocked INTEGER,
  stars INTEGER, time INTEGER, star1Time INTEGER, star2Time INTEGER, star3Time INTEGER
);

CREATE TABLE LevelCompleteAdvertDef (timeIntvl INTEGER, levelIntvl INTEGER, type INTEGER, title VARCHAR);

CREATE TABLE LevelCompleteAdvertContentDef (
  type INTEGER, subType INTEGER, title VARCHAR, message VARCHAR, optInURL VARCHAR, imgURL VARCHAR, btnImgURL VARCHAR,
  PRIMARY KEY (type, subType)
);

CREATE TABLE TestUser (userId VARCHAR, userName VARCHAR);

CREATE TABLE PurgeOldDataSqls (id VARCHAR, title VARCHAR, sqlOrder VARCHAR, sqlText VARCHAR, status INTEGER, updatedAt VARCHAR);
