INCLUDE CVFunctions.ink
VAR type = "Passive"

// 住進自己病房的薇杜茲：關卡中的台詞，以及每次失敗後的台詞。

=== Reckoning_Intro
Zud: 躺下吧，薇杜茲。醫囑。這回是我的。
Veduz: 這個病房裡每顆心，我聽節拍就認得。只有這顆不行。
Zud: 那我們一起聽。按鈕在實習生手裡。
-> END

=== Reckoning_Middle
Veduz: 我回過家的，你知道嗎。我拿著鑰匙站在門口。
Veduz: 走廊的燈亮著。沒人在等我。所以我又回來了。
Zud: 大家每晚都看著你回來。
Veduz: 讓他們看吧。今晚換我來聽。
-> END

=== Reckoning_Hand
Veduz_surprised: 那是我的手。我能守住自己的節拍。
Zud_happy: 那就守住。我們跟著你數。
-> END

=== Reckoning_Heart
Veduz: ……在這裡。比我想的安靜。
Zud_happy: 它一直都在。只是你一直在值班。
-> END

=== GameOver_WithDeaths_1
Veduz: 別那樣看著我。再來。
Zud: 它們只是盯著，不是評判。跟著她數，實習生。
-> END

=== GameOver_WithDeaths_2
Zud: 眼睛太多，聽不見她的心跳。聽那首搖籃曲吧。
-> END

=== GameOver_WithDeaths_3
Veduz: 我對一百個病人說過再試一次。輪到我了。
-> END

=== GameOver_WithDeaths_4
Zud: 深呼吸。七拍。這是她教我的。
-> END

=== GameOver_WithDeaths_5
Veduz_sad: 也許這顆心只是累了。
Zud: 累了的心也能守拍。再來一次。
-> END

=== GameOver_WithDeaths_6
Veduz: 聽不見它，我就不下這張床。你也一樣，實習生。
-> END

=== GameOver_WithDeaths_Max
Zud: 要多久都行。夜班很長。
-> END
