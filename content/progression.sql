-- One milestone for each block from 256 (exponent 8) to infinity (608). The praises take turns.
-- Doubling a block costs about two hammers of its time, and like a power-up never more than 5000 diamonds.
WITH RECURSIVE
  block (exp) AS (SELECT 8 UNION ALL SELECT exp + 1 FROM block WHERE exp < 608),
  praise (turn, words) AS (VALUES
    (0, 'Well Done!'), (1, 'Amazing!'), (2, 'Brilliant!'), (3, 'Fantastic!'),
    (4, 'Superb!'), (5, 'Incredible!'), (6, 'Outstanding!'), (7, 'Magnificent!'))
INSERT INTO MilestoneDef (blockExp, reward, duCost, offerMsg)
SELECT exp, max(30, exp + 20), min(5000, 20 * exp), iif(exp = 608, 'Legendary!', words)
FROM block JOIN praise ON turn = exp % 8;

INSERT INTO UserLevelDef (id, startScore, endScore) VALUES
  (1,         0,       9999),
  (2,     10000,      99999),
  (3,    100000,     999999),
  (4,   1000000,    9999999),
  (5,  10000000,   99999999),
  (6, 100000000, 2147483647);
