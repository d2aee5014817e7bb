INCLUDE CVFunctions.ink
VAR type = "Passive"

// 塔沃的夜間首領：每次失敗後說的話，檢查點之前和之後。

=== GameOver_WithDeaths_1
HoodieBoyAlternate: 看吧？我早說了。沒什麼好治的。
Zud: 這可不是診斷，塔沃。再來，實習生。
-> END

=== GameOver_WithDeaths_2
BrewinBarista: 他彈琴的時候從來不掉拍。他是故意掉的。
Zud: 那我們就替他守住節拍。
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: 你怎麼還在這裡？回家去吧。
Zud: 夜班就是我的家。再試一次。
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: 我留著他的杯子。缺了口的那個。他每次都要那個缺口的。
Zud: 留著吧。他還會來要的。
-> END

=== GameOver_WithDeaths_5
Zud: 跟著吉他段落數，實習生，別跟著他的脾氣。段落守拍，他不守。
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ……你真固執，醫生。
Zud: 你的心也是。這是個好消息。
-> END

=== GameOver_WithDeaths_Max
Zud: 深呼吸。數到七。我們不會就這樣離開九床。
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: 好險。……比我想的還險。
BrewinBarista: 他又在跟我一起彈了。現在別停。
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: 最後一段了，實習生。兩個人同一個拍子。他們一起按時，你就按。
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: 他笑了。你看見了嗎？就在燈滅之前。
Zud: 看見了。再來一次。
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: 好吧。再來一次。為了那個杯子。
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: 這一段你已經滾瓜爛熟了。他也是。
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: 需要多少次，我們就從最後一段副歌重來多少次。
-> END
