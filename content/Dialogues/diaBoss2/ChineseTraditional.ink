INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: 太慢了，醫生。我都喝了五杯咖啡，你一杯都沒喝。
-> END

=== GameOver_WithDeaths_2
HoodieBoy: 又來？我的心臟在打鼓獨奏，你卻跟不上。
-> END

=== GameOver_WithDeaths_3
BrewinBarista: 聽到提示，晚一拍再回應。就像接單一樣。
-> END

=== GameOver_WithDeaths_4
HoodieBoy: 我能這樣鬧一整夜。反正我根本睡不著。
-> END

=== GameOver_WithDeaths_5
Zud: 五次了。下次喝到第四杯就該攔住他。
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: 十次！你快和我的咖啡機一樣倔了。
-> END

=== GameOver_WithDeaths_12
BrewinBarista: 試了十二次。我給你們倆各做一杯低因的。
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: 續杯！再來一輪。
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: 我的手抖個不停。你的也是吧？
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: 就差一點！我都聞到低因咖啡的味道了。
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: 他快沒勁了。堅持回應，直到最後。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: 又是最後一圈？我的腿都軟了。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: 快打烊了。再來一次，然後大家都休息。
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: 你總是回來聽最後一首歌。我喜歡。
-> END
