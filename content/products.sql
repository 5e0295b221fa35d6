-- What the shop sells. Type 30 is ad-free for good, type 10 a diamond pack; each pack gives more for the dollar than the last.
--
-- discQty has two meanings. On the two products of the special offers (vorenta1, vorenta3) it is the offer's bonus; the diamond
-- offer promises "20% More". On the others it is what the pack holds while the timed discount is open. So no product may do both.
INSERT INTO IAPProductDef (iapOrder, productId, type, name, tag, price, priceInt, qty, discQty, isDiscAvailable) VALUES
  (1, 'vorenta1', 30, 'Ad Free',  '',           '$2.99',   3,     0,   500, -100),
  (2, 'vorenta2', 10, 'Handful',  '',           '$0.99',   1,   500,   600,  100),
  (3, 'vorenta3', 10, 'Pouch',    'POPULAR',    '$2.99',   3,  1800,   360, -100),
  (4, 'vorenta4', 10, 'Chest',    '',           '$4.99',   5,  3500,  4200,  100),
  (5, 'vorenta5', 10, 'Vault',    '',           '$9.99',  10,  8000,  9600,  100),
  (6, 'vorenta6', 10, 'Hoard',    '',           '$19.99', 20, 18000, 21600,  100),
  (7, 'vorenta7', 10, 'Treasury', 'BEST VALUE', '$49.99', 50, 50000, 60000,  100);
