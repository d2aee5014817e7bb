INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: タヴォの心臓は、彼の曲と同じでリズムがゆるい。だまされないで。
HoodieBoy: ノリって言うんだよ、ズッド。
Zud: まずはまっすぐなのから。七拍あって、七拍目で押す。
-> END

=== Swing
Zud_explaining: ここから拍がよろける。長い、短い、長い、短い。
Zud: それでも七拍目はいつもの場所に来る。数えて。追いかけないで。
HoodieBoy: 糸にぶら下がったクモみたいにね。ほら、スイングしてる。
-> END

=== Faster
Zud: 今度は一小節に二回、倍の速さ。ルールは同じ。
HoodieBoy_surprised: ……うわ、今度のクモはでかい。
-> END

=== End
HoodieBoy_happy: ノリがいいね。ズッドには内緒。
Zud: 聞こえてるよ、タヴォ。
-> END
