// Rosewood — Chapter 2: "Half a Song" (Turkish)
// Build: python3 tools/story/build_story.py content/stories/src/tr/CHAPTER2.story content/stories/tr/CHAPTER2.txt

== Start
N: Bölüm 2. Yarım Bir Şarkı.

== Morning
> INHOUSE TANIA
{DEFAULTCLOTHES} N: Sabah. Müzik kutusu kahvaltı masasında, mısır gevreğiyle reçelin arasında duruyordu; küçük, kırmızı bir soru gibi.
{CALL OUTGOING} T: Hadi GRANDMA, aç şunu...
{CALL} G: Alo? Pencere satıyorsanız bende bol var, teşekkürler.
{CALL} T: GRANDMA, benim. Saatin bende. Bir de Çınar Bey'in dükkânında bir şey buldum. Bir müzik kutusu, içinde de Gül diye birine yazılmış bir mektup.
{CALL} G: (SAD) ...Mektupta ne yazıyor?
{CALL} T: "Şarkının kalanı, beni bulduğunda senin olacak. Saatin altında, kış balosu gecesi." Altında D. yazıyor.
{CALL} G: (SAD) Cumartesi onu bana getir, kuzum. Ve TANIA... kimseye çalma onu. Daha değil.
{THINKING} T: (SAD) Çok geç, GRANDMA. Dün gece Rosewood'un yarısı duydu.

== Yard
> SCHOOLYARD TANIA HELEN
> @ TANIA -3.4
> @ HELEN 3.4
H: (HAPPY) Dedektif toplantısı, birinci gün. Bir pano hazırladım. Üstünde ip var. Gerçek ip.
H: Gece piyanistinin şüphelileri. Bir: bir hayalet. İki: DANIEL. Üç: DANIEL adında bir hayalet.
> @ MIKE 9
> @ MIKE 0 7
M: (HAPPY) Günaydın dedektifler! Müjde. Dün gece müzik kutusunun fotoğrafını paylaştım. Soruşturma için.
T: (ANGRY) MIKE! Babaannem bunun gizli kalmasını istiyor!
M: (SAD) Dört yüz beğeni aldı, halam da altına sadece "çok güzel" yazdı. Çok özür dilerim. Ama baya tuttu.
H: Odaklanın. Bu kasabada gece onda kim piyano çalar? Kim buraya yeni taşındı? Kimin elleri hüzünlü bir şairinkine benziyor?
T: (THINKING) Haklı aslında. Ama yine de...
* Katıl: DANIEL olmalı -> SuspectDaniel
* Onu savun: piyano çalan çok kişi var -> DefendDaniel

== SuspectDaniel
T: DANIEL. Başkası olamaz. Saat kulesinin detone çaldığını biliyordu. Kim fark eder ki bunu?
M: (THINKING) Bir tuhaf. Ya da bir dâhi. Ya da tuhaf bir dâhi. Kıskanmıyorum. Sadece soru soruyorum. Kıskançça.
-> Party

== DefendDaniel
T: Kasabanın yarısı piyano dersi aldı. MIKE, sen bile piyano dersi aldın.
M: (SHY) Üç hafta. Siyah tuşlara "sinsiler" diyordum. Piyanoyla ilişkimize ara vermeye karar verdik.
-> Party

== Party
{SMS} J: Grup mesajı!! annemler bütün hafta sonu peynir festivalinde. cuma akşamı bizde parti!!
H: JAKE bütün okula mesaj attı. Öğretmenlere bile attı. TEACHER'ya bile!
M: Cuma. Geliyorsun TANIA. Herkes geliyor. Söylentiye göre piyanocu çocuk bile.
{SCHOOLRINGING} N: Zil dedektif toplantısını yarıda kesti. HELEN ipini gerçek bir profesyonelin ağırbaşlılığıyla sardı.

== Hall
> PERHALL DANIEL
> @ DANIEL 2.6
N: Okul çıkışı TEACHER bir görev verdi: TANIA tarih ortağını bulacaktı. Konser salonu, sahnenin üstündeki tek lamba dışında karanlıktı.
{SUSPENSESTART} N: Biri piyano çalıyordu. Usulca. Çatıların üstünden gelen aynı melodi: şarkının ikinci yarısı.
> @ TANIA -2.6 3
T: Sendin. Dün gece, saat onda, çatıların üstünden. O sendin.
D: (SURPRISED) TANIA. Ne zamandır orada duruyorsun?
D: (SHY) Penceremden sizin sokak görünüyor. Bir müzik kutusu duydum. Ezgiyi biliyordum, o yüzden... tamamladım. Kusura bakma. Biri soru soruyormuş gibi geldi.
T: Nereden biliyorsun? O şarkı altmış yıllık.
D: (THINKING) Ben küçükken dedem mırıldanırdı. Sadece ikinci yarısını. Nasıl başladığını unuttuğunu söylerdi.
N: TANIA küçük kutuyu çantasından çıkarıp anahtarı çevirdi. İlk dokuz nota boş salonu doldurdu.
{SUSPENSEEND} D: (SURPRISED) İşte bu. Onun hiç söylemediği kısım bu. Bunu nereden buldun?
T: (THINKING) Ona her şeyi anlatsam mı?
* Mektubu ona göster -> ShowLetter
* Mektubu kendine sakla -> KeepLetter

== ShowLetter
N: Mektubu açıp ona verdi. DANIEL onu çok yavaş okudu; insan kırılabilecek bir şeyi nasıl okursa öyle.
D: "— D." Dedemin adı D ile başlıyor. Rehberdeki adların yarısı da öyle. Benimki de.
T: Rosewood'dan hiç bahseder mi?
D: (SAD) Hiç bahsetmez. Burada büyümüş ama buraya dair tek bir hikâye anlatmadı. Sonra geçen bahar geri dönmemiz gerektiğini söyledi. Nedenini söylemedi.
-> Partners

== KeepLetter
T: Bir antikacıda buldum. Rosewood'dan birine aitmiş. Tek bildiğim bu.
D: (THINKING) O zaman şarkının ilk yarısı sende, ikincisi bende. Bu ya bir tesadüf ya da çok ağır ilerleyen bir aşk hikâyesi.
D: (SHY) Ben tesadüflere inanmam. Detone saat kulelerine inanırım.
-> Partners

== Partners
D: (HAPPY) Tarih projemiz için "kasabanın geçmişinden gerçek bir nesne" lazım. Bizde var. Şarkı da söylüyor. Kimin olduğunu bulalım mı, ortak?
> @ RACHEL 10
> @ RACHEL 5 9
R: DANIEL! Buradasın demek. Kış balosuna bir piyanist lazım. Yirmi dakika. Sen, büyük sahne ve seni izleyen bütün kasaba.
D: (NORMAL) Düşüneceğim.
R: (HAPPY) Harika, bu evet demek. TANIA, sen MIKE ile süsleme ekibindesin. İtiraz yok. Çoktan lamine ettim bile.
> @ RACHEL 10 9
D: Hep böyle mi?
T: Anaokulundan beri. Kum havuzunu bile o yönetirdi.
D: (HAPPY) İnanırım. ...İstersen şarkının tamamını gösterebilirim. Piyanoda. Göründüğünden kolay.
T: (THINKING) Ben, bir piyano ve boş bir salonda DANIEL...
* Şarkıyı DANIEL ile piyanoda öğren [20] -> Lesson
* Hoşça kal de ve eve git -> GoHome

== Lesson
> @ TANIA 0.8 3
> @ DANIEL 2.8 3
> # 6 2
N: Dar piyano taburesine yan yana oturdular. DANIEL onun sağ elini tuşların üstüne koydu; çok dikkatli, camdanmış gibi.
D: İlk nota. Bu. Bana bakma, tuşlara bak.
T: (SHY) Sana bakmıyorum.
D: (HAPPY) Bakıyorsun. Sorun değil. Ben de olsam bakardım, duruşum mükemmeldir.
N: Dokuz notayı o çaldı, gerisini DANIEL. Bir an şarkının iki yarısı ortada buluştu ve tek oldu.
D: (SHY) Fena değilsin. Birine sır verir gibi çalıyorsun.
{THINKING} T: (SHY) Kalbim bambaşka bir şarkı çalıyor. Çok daha hızlı bir şarkı.
> # 10 2
D: (HAPPY) Haftaya aynı saatte? Proje için. Tabii ki. Sadece proje için.
-> Mall

== GoHome
T: Başka zaman. Babaannemin saatini eve götürmem lazım, yoksa inadına durur.
D: (HAPPY) O zaman başka zaman. İkinci yarıyı sıcak tutarım.
-> Mall

== Mall
> MALL TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Perşembe. Partiye bir gün kaldı. Elbiselerin elbisesini buldum. Hiçbir şey söyleme. Sadece bak.
N: HELEN kırmızı bir elbiseyi havaya kaldırdı; cam çatının altında, görgü kurallarını öğrenmiş bir ateş gibi parıldıyordu.
T: (SURPRISED) HELEN, bu benim bisikletimden pahalı.
H: Bisikletin oğlanlara kendi adlarını unutturmuyor. Bu unutturuyor. Test ettim. Bir mankende.
T: (THINKING) Gerçekten çok güzel. Ama gerçekten de çok pahalı...
* Kırmızı elbiseyi al [25] -> RedDress
* Kendi kıyafetlerimi giyeyim -> OwnClothes

== RedDress
T: (HAPPY) Peki. Peki! Aklım başıma gelmeden ver şunu.
N: Cuma akşamı. Kırmızı elbise onu bekliyormuş gibi üstüne oturdu. HELEN ve MIKE de geri kalmamak için şık giyinmişti.
{CHANGECHARSCLOTHES} > PARTY TANIA HELEN
-> PartyStage

== OwnClothes
T: Kendi kıyafetlerimi giyeceğim. Bir oğlan adını unutacaksa, elbise yüzünden değil benim yüzümden unutsun.
H: (SAD) Bu sinir bozucu derecede akıllıca. Peki. Ama saçını ben yapıyorum.
N: Cuma akşamı. En sevdiği kendi kıyafeti, HELEN'in saç sihri ve kendi iki ayağı.
-> JakeParty

== JakeParty
> PARTY TANIA HELEN
== PartyStage
> @ TANIA -3.4
> @ HELEN 3.4
N: JAKE'in evinde ışık asılabilecek her yere ışık asılmıştı, asılamayacak bazı yerlere de. Müzik dişlerinde hissedeceğin kadar yüksekti.
> @ JAKE 10
> @ JAKE 0.2 8
J: (HAPPY) HELEN! Geldin! Sana yeni bir şiir yazdım. Bu sefer adını banyo lifiyle kafiyelemedim.
H: ...Peki neyle kafiyeli?
J: (SHY) Hiçbir şeyle. Serbest nazım. Araba alarmı gibi gülmen hakkında, ama iyi anlamda.
H: (SHY) Bu... aslında biraz tatlı. Bozma. Bozmadan gel de dans edelim.
> @ HELEN 11 8
> @ JAKE 12 8
T: (THINKING) Partide yapayalnız. Klasik. Şimdi nereye?
* Dans pistinde MIKE'i bul -> DanceMike
* Pencerenin yanında DANIEL'i ara -> WindowDaniel
* Tek başına oturan RACHEL nasıl, bir bak -> RachelAlone

== DanceMike
> @ MIKE 9
> @ MIKE 2.6 8
M: (HAPPY) Buradasın! Hadi gel. Figürlerime çalıştım. İki tane var. Robot ve Öbür Robot.
N: Kötü ama mutlu dans ettiler; MIKE onu öyle hızlı döndürdü ki gülmekten koluna tutunmak zorunda kaldı.
M: (SHY) Çok... Yani. Sen gibi görünüyorsun. Ama daha fazla. Yanlış çıktı. Bu akşam sana ne desem yanlış çıkıyor.
T: (HAPPY) Gayet iyi çıktı, MIKE.
-> WalkHome

== WindowDaniel
> @ DANIEL 9
> @ DANIEL 2.6 5
D: Ben pek parti insanı değilim. Partilerin yakınında durma insanıyım. Çok özel bir yetenek.
T: Sırrı ne?
D: (HAPPY) İstemediğin bir içeceği elinde tut ve müziğe, hakkında fikrin varmış gibi başını salla.
D: (SHY) Ama geldiğine sevindim. Gelmeni umuyordum. Proje için. Çoğunlukla.
T: (SHY) Çoğunlukla mı?
-> WalkHome

== RachelAlone
> @ RACHEL 9
> @ RACHEL 2.6 4
R: (ANGRY) Tek başıma oturuyorum diye gülmeye geldiysen sıraya gir. Sıra kısa. Bir tek sen varsın.
T: Gülmüyorum. İyi misin?
R: (SAD) Herkesin eğlencesini ben düzenliyorum ve kimse beni dansa kaldırmıyor. Kaç balo komitesi yönettim, biliyor musun? Dört. Kaç baloda dans ettim, biliyor musun?
T: RACHEL... hiç mi?
R: (SAD) Bir kez bile. Kimseye söyleme. İnkâr ederim. İnkârımı lamine ederim.
-> WalkHome

== WalkHome
> STREETNIGHT TANIA MIKE DANIEL
> @ DANIEL -3.4
> @ MIKE 3.4
N: Gece yarısı parti sokağa taştı. Nasıl olduysa TANIA eve iki oğlanla birden yürüyordu.
M: Eee. Piyanocu sensin demek.
D: Sen de uçak indirir gibi el sallayan çocuksun.
M: (HAPPY) Teşekkür ederim.
D: Bu bir iltifat de —
M: (HAPPY) Teşekkür ederim.
{THINKING} T: (HAPPY) Bu ya bir dostluğun başlangıcı ya da bir savaşın. Belki ikisi birden.

== Saturday
> GHOUSE TANIA GRANDMA
> @ TANIA -2.6
> @ GRANDMA 2.6
{DEFAULTCLOTHES} G: Masaya koy, kuzum. Bir göreyim.
{SUSPENSESTART} N: GRANDMA anahtarı titreyen parmaklarla çevirdi. Dokuz nota mutfağı doldurdu. Gözlerini kapadı ve onuncuyu mırıldandı.
G: (SAD) Adı Davut'tu. İlk kış balosunda piyano çalmıştı. On yedi yaşındaydık.
G: Gece yarısı saatin altında buluşalım dedi. Bana vereceği bir şey varmış. Işıkları kapatana kadar bekledim.
G: (SAD) Hiç gelmedi. Ertesi sabah ailesi gitmişti, şehre taşınmışlar. Ne mektup ne veda. Dedenle evlendim, mutlu da oldum. Ama hep merak ettim.
T: (SAD) Ama GRANDMA... mektup. "Beni bulduğunda." Sana yazmış işte.
G: (SURPRISED) TANIA, ben o mektubu hayatımda hiç görmedim.
{SUSPENSEEND} N: Mutfak saati sessizlikte yüksek sesle tıkırdadı. Hiç yerine ulaşmamış bir mektubun altmış yılı.
{SMS} D: Garip bir soru. Dedem, MIKE'in paylaştığı müzik kutusu fotoğrafını gördü. Bütün akşam tek kelime etmedi.
{SMS} D: Sonra bana tek bir şey sordu: "Adı Gül mü?"
{SMS} T: DANIEL. Dedenin adı ne?
{SMS} D: Davut.

== CHAPTEREND
N: Hiç yerine ulaşmamış bir mektup, iki yarım bir şarkı... ve kasabanın öbür ucunda Gül'ü soran yaşlı bir adam. Devam edecek.
